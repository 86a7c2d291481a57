using Morvelan.Engine;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.SelectAR;

/// <summary>The language the spot's pictures are shown in.</summary>
public enum ARLanguage { Japanese = 0, English = 1 }

/// <summary>Opens a spot's AR scene with its mode and language, which the scene reads when it starts.</summary>
public static class SpotLauncher
{
    public sealed class Launch
    {
        public int mode;
        public ARLanguage language;
        public int count;
    }

    public static Launch Last => GameContext.Current.Service<Launch>();

    public static void LoadARScene(int mode, ARLanguage language)
    {
        var last = Last;
        last.mode = mode;
        last.language = language;
        last.count++;
        // The cafe's view stands on its own until the AR scene hosts its mode.
        var scenes = GameContext.Current.Scenes;
        SceneManagerZor.LoadSceneAsync(null, mode == ARDetailDialog.CafeMode && !scenes.HasScene(SceneNames.PhotoAR) ? AR.Cafe.CafeSpotScene.SceneName : SceneNames.PhotoAR);
    }
}
