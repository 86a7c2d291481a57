using Morvelan.Engine;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Core.Scenes;

/// <summary>Scene switching by name, remembering for the menu hub the scene it came from.</summary>
public static class SceneManagerZor
{
    public const string DefaultScene = SceneNames.TopMenu;

    sealed class Names
    {
        public string next = "", prev = "";
    }

    static Names State => GameContext.Current.Service<Names>();

    public static string nextSceneName => State.next;
    public static string prevSceneName => State.prev;

    /// <summary>Replaces the current scene; an empty name opens the top menu. False when there is no such
    /// scene: the player stays where they are, so the caller changes nothing either.</summary>
    public static bool LoadSceneAsync(Component? _, string? sceneName) =>
        GameContext.Current.Scenes.LoadScene(string.IsNullOrEmpty(sceneName) ? DefaultScene : sceneName);

    public static bool LoadSceneAsync(Component? caller, string next, string prev)
    {
        if (!LoadSceneAsync(caller, next)) return false;
        State.next = next ?? "";
        State.prev = prev ?? "";
        return true;
    }

    /// <summary>Opens the menu hub, which returns to <paramref name="returnScene"/> when it closes.</summary>
    public static bool OpenMenu(Component? owner, string returnScene) => LoadSceneAsync(owner, SceneNames.Menu, returnScene);

    /// <summary>A background load that hides the spinner when the scene is ready. Loads here are quick, so it
    /// waits the same short beat before switching.</summary>
    public static System.Collections.IEnumerator ExecLoadSceneAsync(string sceneName)
    {
        yield return null;
        yield return new WaitForSecondsRealtime(0.2f);
        LoadingSpinnerController.Instance.HideSpinner();
        LoadSceneAsync(null, sceneName);
    }
}
