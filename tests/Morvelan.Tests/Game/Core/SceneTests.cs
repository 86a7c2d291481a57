/*
 * Checks what a scene change does to the player's place, to running coroutines and to the time
 * scale. A load is only requested by the call, so the tests step the host once before they look at
 * the active scene.
 */
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;

namespace Morvelan.Tests.Game.Core;

public class SceneTests
{
    [Fact]
    public void LoadingAnUnknownSceneLogsAndLeavesThePlayerWhereTheyAre()
    {
        var log = new List<string>();
        using var host = TestGame.Start(scene => scene.Add(Kit.Panel("Here", Anchor.Fill()).GameObject), TestGame.Platform(log: log));
        SceneManagerZor.LoadSceneAsync(null, "NoSuchScene");
        host.Step();
        Assert.Equal("TestScene", host.Game.Scenes.Active!.Name);
        Assert.Contains(log, l => l.StartsWith("Error", StringComparison.Ordinal) && l.Contains("NoSuchScene"));
    }

    [Fact]
    public void TheTwoNameLoadRemembersWhereTheMenuReturns()
    {
        using var host = TestGame.Start(_ => { });
        host.Game.Scenes.RegisterScene("MenuScene", _ => { });
        // The third argument is only remembered as the scene to return to; it is neither
        // registered nor loaded here.
        SceneManagerZor.LoadSceneAsync(null, "MenuScene", "BattleResultScene");
        host.Step();
        Assert.Equal("MenuScene", host.Game.Scenes.Active!.Name);
        Assert.Equal("BattleResultScene", SceneManagerZor.prevSceneName);
    }

    [Fact]
    public void ASceneLoadEndsTheOldScenesRoutinesAndUnfreezesTime()
    {
        int ticks = 0;
        using var host = TestGame.Start(scene =>
        {
            var obj = scene.Add(new GameObject("Ticker"));
            obj.AddComponent<Ticker>().OnTick = () => ticks++;
        });
        host.Game.Scenes.RegisterScene("Next", _ => { });
        host.Wait(0.1f);
        Assert.True(ticks > 0);
        // The time scale is static and would outlive the scene; loading the next one has to put it
        // back to 1.
        Morvelan.Engine.Time.timeScale = 0;
        host.Game.Scenes.LoadScene("Next");
        host.Step();
        // Read after the step that changes the scene, so ticks of that last frame do not count.
        int after = ticks;
        host.Wait(0.2f);
        Assert.Equal(after, ticks);
        Assert.Equal(1, Morvelan.Engine.Time.timeScale);
    }

    /// <summary>
    /// Counts frames through a coroutine that never ends by itself, so only the end of its scene
    /// can stop it.
    /// </summary>
    sealed class Ticker : Component
    {
        public Action? OnTick;
        protected override void Start() => StartCoroutine(Tick());

        System.Collections.IEnumerator Tick()
        {
            while (true) { OnTick?.Invoke(); yield return null; }
        }
    }
}
