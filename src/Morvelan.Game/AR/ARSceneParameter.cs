using Morvelan.Engine;

namespace Morvelan.Game.AR;

/// <summary>
/// What the launcher hands to the next photo scene: the mode it starts and the language of its pictures.
/// The values live as long as the running game, not across runs.
/// </summary>
public static class ARSceneParameter
{
    sealed class Values
    {
        public ARSceneMode next = ARSceneMode.RiverWalkVantabruck;
        public ARSceneMode current = ARSceneMode.None;
        public ARLanguage language = ARLanguage.Japanese;
    }

    static Values V => GameContext.Current.Service<Values>();

    /// <summary>The mode the next photo scene starts; written by the launcher.</summary>
    public static ARSceneMode nextARSceneMode { get => V.next; set => V.next = value; }

    /// <summary>The mode of the running (or last) photo scene.</summary>
    public static ARSceneMode currentARSceneMode { get => V.current; set => V.current = value; }

    /// <summary>The language of the scene's pictures; read by every mode.</summary>
    public static ARLanguage currentARLanguage { get => V.language; set => V.language = value; }
}

/// <summary>The one way into the photo scene.</summary>
public sealed class ARSceneControllerSingleton
{
    sealed class Holder { public readonly ARSceneControllerSingleton instance = new(); }

    ARSceneControllerSingleton() { }

    /// <summary>The launcher, made at first use; assigning it changes nothing.</summary>
    public static ARSceneControllerSingleton Instance
    {
        get => GameContext.Current.Service<Holder>().instance;
#pragma warning disable IDE0060, CA1822 // Kept settable for callers that assign it; the one launcher stays.
        set { }
#pragma warning restore IDE0060, CA1822
    }

    /// <summary>
    /// Opens the photo scene on a spot, in place of the current scene. It goes around the scene-switching service
    /// on purpose, so the screens it remembers to return to stay as they were.
    /// </summary>
    public void LoadARScene(ARSceneMode nextScene, ARLanguage nextLanguage)
    {
        ARSceneParameter.nextARSceneMode = nextScene;
        ARSceneParameter.currentARLanguage = nextLanguage;
        GameContext.Current.Scenes.LoadScene(Core.Scenes.SceneNames.PhotoAR);
    }

    /// <summary>The language a player's stored language code asks for: English for "en", Japanese otherwise.</summary>
    public static ARLanguage LanguageOf(string? code) => code == "en" ? ARLanguage.English : ARLanguage.Japanese;
}
