using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Startup;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Catalogue.Entries;

/// <summary>The start-up screen in each of its steps, and the prologue at every page.</summary>
public static class StartupEntries
{
    // Before the list, which reads it as it is made.
    static readonly float[] PageTimes =
    [
        PrologueTimes.Page1, PrologueTimes.Page2, PrologueTimes.Page3, PrologueTimes.Page4,
        PrologueTimes.Page5, PrologueTimes.Page6, PrologueTimes.Page7, PrologueTimes.Page8,
    ];

    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        new("Splash.Language", Splash) { Prepare = g => PlayerPrefsZor.SetBool(K.IS_LANGUAGE_SET, false) },
        new("Splash.AreaFreeMode", Splash),
        new("Splash.AreaFreeMode.Ticked", Splash)
        {
            Act = host => host.Tap(host.Game.Scenes.Find(o => o.Name == "Checkbox")!),
        },
        new("Splash.Caution", Splash) { Prepare = g => PlayerPrefsZor.SetBool(K.IS_HIDE_AREA_FREE_MODE, true) },
        .. Enumerable.Range(1, 8).Select(Page),
    ];

    static void Splash(GameContext game) => game.Scenes.LoadScene(SceneNames.Splash);

    /// <summary>The prologue as the top menu replays it, settled when the page's words have all come in.</summary>
    static CatalogueEntry Page(int n)
    {
        // The last page is caught once its words have come in, before the story ends and opens the top menu.
        float end = n == 8 ? PrologueTimes.Page8 + 3f : PageTimes[n] - 0.1f;
        return new($"Prologue.Page{n}", g => Catalogue.Over(g, Stage.SceneName, root =>
        {
            var prologue = GameObject.Instantiate(g.Scenes.LoadTemplate(PrologueLayout.TemplatePath)!, root.Transform);
            prologue.GetComponentInChildren<PrologueAnimationController>(true)!.ReplayPrologueCallback(() => { });
        }), Settle: end);
    }
}
