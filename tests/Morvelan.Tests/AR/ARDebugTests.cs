/*
 * Plays the debug AR scene in a headless game and checks its launch buttons and its readout. The
 * first test touches buttons and steps the host after each touch, since the active scene is read
 * once a frame has run. The second feeds the readout's counter by hand, so its frame times are
 * exact.
 */
using Morvelan.Game.AR;
using Morvelan.Game.AR.ARDebug;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Tests.AR;

public class ARDebugTests
{
    /// <summary>
    /// Counts over all objects, so a readout left from an earlier visit would show up as a second
    /// one.
    /// </summary>
    static int Readouts(Morvelan.Engine.Hosting.HeadlessHost h) =>
        h.Game.Scenes.AllObjects().Count(o => o.GetComponent<DebugARView>() != null);

    [Fact]
    public void OnlyAKindsExactNameLaunchesAndOneReadoutFollowsWhicheverCameraIsMain()
    {
        var log = new List<string>();
        using var host = TestGame.Start(new GameStart { Scene = DebugARScene.SceneName, Log = log, StandIns = [SceneNames.TopMenu] });
        var buttons = host.Game.Scenes.FindComponent<DebugARSceneController>()!;
        // Near misses that a lenient enum parse could let through: wrong case, a bare number, a
        // leading space.
        foreach (var id in new[] { "button1", "0", "Button9", " Button1" })
        {
            buttons.TouchedButton(id);
            host.Step();
            Assert.Equal(DebugARScene.SceneName, host.Game.Scenes.Active?.Name);
        }
        lock (log) Assert.Equal(4, log.Count(l => l.Contains("debug用ボタンの名前ではありません", StringComparison.Ordinal)));

        // The third button, tapped where it is drawn: the plum village, in Japanese.
        host.Tap(host.Game.Scenes.Find(o => o.Name == nameof(DebugButtonKind.Button3))!);
        host.Step();
        Assert.Equal(SceneNames.PhotoAR, host.Game.Scenes.Active?.Name);
        Assert.Equal((ARSceneMode.ZuverArea, ARLanguage.Japanese), (ARSceneParameter.currentARSceneMode, ARSceneParameter.currentARLanguage));
        var view = host.Game.Scenes.FindComponent<DebugARView>()!;
        Assert.Equal("ARCamera", view.cameraObject?.Name);

        // Back to the debug scene and on again: still the one readout.
        host.Game.Scenes.LoadScene(DebugARScene.SceneName);
        host.Step();
        host.Step();
        buttons = host.Game.Scenes.FindComponent<DebugARSceneController>()!;
        buttons.TouchedButton(nameof(DebugButtonKind.Debug1));
        host.Step();
        Assert.Equal(SceneNames.TopMenu, host.Game.Scenes.Active?.Name);
        Assert.Equal(1, Readouts(host));
    }

    [Fact]
    public void TheReadoutMeasuresOverHalfSecondWindowsAndSizesItsLettersByTheLongerSide()
    {
        using var host = TestGame.Start(new GameStart { Scene = DebugARScene.SceneName });
        var view = host.Game.Scenes.FindComponent<DebugARView>()!;
        Assert.Equal(1280, view.screenLongSide);
        // 1280 / 36.8 is about 34.78; both sides are cut to 34, so the fraction is not compared.
        Assert.Equal((int)(1280 / 36.8f), (int)view.fontSize);
        view.frameCount = 0;
        view.elapsedTime = 0;
        // Thirty frames within the window, and the thirty-first takes it past half a second, to 0.52 s.
        for (int i = 0; i < 30; i++) view.Count(0.498f / 30);
        Assert.Equal(30, view.frameCount);
        view.Count(0.022f);
        // 31 frames in 0.498 + 0.022 = 0.52 s give 59.615, kept to one decimal; the frame count
        // then starts again from 0.
        Assert.Equal(59.6, view.frameRate);
        Assert.Equal(0, view.frameCount);
    }
}
