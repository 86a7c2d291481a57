using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Widgets;

namespace Morvelan.Game;

/// <summary>The game as a host starts it: its scenes, its templates, and where it begins.</summary>
public sealed class MorvelanGame : IGameDefinition
{
    /// <summary>The start-up screen, once it exists; until then the first scene that does.</summary>
    public string FirstScene { get; set; } = "SplashScene";

    /// <summary>Where the game server, files and web pages are; the in-process server unless told otherwise.</summary>
    public string ServerOrigin { get; set; } = "http://127.0.0.1:8080";

    readonly List<Action<GameContext>> extras = [];

    /// <summary>Lets a development host add scenes of its own.</summary>
    public MorvelanGame With(Action<GameContext> install)
    {
        extras.Add(install);
        return this;
    }

    public void Install(GameContext game)
    {
        Addresses.UseOrigin(ServerOrigin);
        var scenes = game.Scenes;
        foreach (var (path, build) in Templates()) scenes.RegisterTemplate(path, build);
        foreach (var extra in extras) extra(game);
        if (!scenes.HasScene(FirstScene) && scenes.SceneNames.FirstOrDefault() is { } first) FirstScene = first;
    }

    static IEnumerable<(string path, Func<GameObject> build)> Templates()
    {
        const string dialogs = Def.Path.PATH_RESOURCE_PREFAB_DIALOG;
        yield return (dialogs + nameof(DIALOG_NAME.ErrorDialog), ErrorDialog.Build);
        yield return (dialogs + nameof(DIALOG_NAME.TextDialog), TextDialog.Build);
        yield return (dialogs + nameof(DIALOG_NAME.MaintenanceDialog), MaintenanceDialog.Build);
        yield return (LoadingSpinnerController.TemplatePath, LoadingSpinnerController.Build);
        yield return (TapEffectManager.TemplatePath, TapEffectManager.Build);
        yield return (TapEffectManager.ParticlePath, TapEffectParticle.Build);
        yield return (AudioManager.TemplatePath, AudioManager.Build);
    }
}
