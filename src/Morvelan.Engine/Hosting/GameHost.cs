using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Engine.Hosting;

/// <summary>What a host is told to start: the game's scenes and templates, and the first scene.</summary>
public interface IGameDefinition
{
    /// <summary>Registers scenes, templates and services with a new game.</summary>
    void Install(GameContext game);

    /// <summary>The scene the game starts in unless the host asks for another.</summary>
    string FirstScene { get; }
}

/// <summary>A running game: its context and its frame loop, driven by a window or by a test.</summary>
public class GameHost
{
    public GameHost(IGameDefinition definition, Platforms platform, IClock clock, ScreenShape shape, int seed = 1)
    {
        Game = new GameContext(platform, clock, shape, seed);
        Loop = new GameLoop(Game);
        Game.MakeCurrent();
        definition.Install(Game);
        Definition = definition;
    }

    public GameContext Game { get; }
    public GameLoop Loop { get; }
    public IGameDefinition Definition { get; }

    /// <summary>Loads the first (or the given) scene; it appears at the end of the next frame.</summary>
    public bool Start(string? scene = null)
    {
        Game.MakeCurrent();
        return Game.Scenes.LoadScene(scene ?? Definition.FirstScene);
    }

    public void Frame(SKCanvas? canvas, Func<SKImage?>? snapshot = null) => Loop.Frame(canvas, snapshot);

    /// <inheritdoc cref="GameLoop.Frame(IFrameTarget, bool)"/>
    public bool Frame(IFrameTarget target, bool redraw) => Loop.Frame(target, redraw);

    public void SetFocus(bool focused)
    {
        Game.MakeCurrent();
        if (Game.Screen.Focused == focused) return;
        Game.Screen.Focused = focused;
        Game.Scenes.BroadcastFocus(focused);
    }

    public void Stop()
    {
        Game.MakeCurrent();
        Game.Stop();
    }
}
