/*
 * Registers the AR scenes' builders under their scene names and supplies a simple spot list for
 * the selection scene. Registration only stores the builders; a spot's button later passes its
 * mode and the language to the AR scene singleton, which loads the photo scene.
 */
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.AR;

/// <summary>The photo scene, the developer's spot launcher, and the spot list's stand-in until the list is built.</summary>
public static class ARModule
{
    public static void Install(GameContext game)
    {
        game.Scenes.RegisterScene(SceneNames.PhotoAR, ARScene.Build);
        game.Scenes.RegisterScene(ARDebug.DebugARScene.SceneName, ARDebug.DebugARScene.Build);
        // A builder already registered under this name keeps its place, so the order of
        // registration decides which list is shown.
        if (!game.Scenes.HasScene(SceneNames.SelectAR)) game.Scenes.RegisterScene(SceneNames.SelectAR, SpotListStandIn);
    }

    /// <summary>The spots as plain buttons, each opening its photo; the real spot list replaces this.</summary>
    static void SpotListStandIn(Scene scene)
    {
        var root = Kit.Panel("Canvas", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        root.With(Kit.Picture("Ground", Art.PaperBackground, Anchor.Fill()),
            Kit.Label("Title", ARTexts.Spots, Anchor.Top(600, 90, 80), 54, Palette.Indigo, Engine.Typography.FontFace.Display));
        // Read once per build and shared by the buttons below; a later change of country code
        // doesn't reach them.
        var language = ARSceneControllerSingleton.LanguageOf(ZorUtility.GetAppCountryCode());
        int row = 0;
        foreach (var spot in ARSpot.All)
        {
            var mode = spot.Mode;
            // Rows start 120 units apart: 220, 340, 460 down from the top, leaving 24 between
            // plaques 96 high.
            root.With(Kit.PlaqueButton("Spot_" + spot.Key, spot.Key.Replace('_', ' '), PlaqueStyle.Sub, Anchor.Top(460, 96, 220 + row++ * 120),
                () => ARSceneControllerSingleton.Instance.LoadARScene(mode, language)));
        }
        root.With(Kit.SealButton("BackButton", Icon.Back, ARTexts.Back, SealStyle.Indigo, Anchor.BottomLeft(104, 104, 36, 60),
            () => SceneManagerZor.LoadSceneAsync(null, SceneNames.TopMenu)));
        scene.Add(root.GameObject);
    }
}
