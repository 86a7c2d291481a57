using Morvelan.Engine.Animation;
using Morvelan.Engine.Input;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;

namespace Morvelan.Engine;

/// <summary>
/// Everything one running game holds. The game's services are static classes for convenience, but their
/// state lives here, so a test can start a game, stop it, start another on the same profile, and run
/// beside other tests.
/// </summary>
public sealed class GameContext
{
    static readonly AsyncLocal<GameContext?> current = new();

    /// <summary>The game this code runs in.</summary>
    public static GameContext Current => current.Value ?? throw new InvalidOperationException("no game is running on this flow");

    public static GameContext? CurrentOrNull => current.Value;

    public GameContext(Platforms platform, IClock clock, ScreenShape shape, int seed)
    {
        Platform = platform;
        Time = new TimeState(clock);
        Random = new RandomSource(seed);
        Screen = new ScreenState(shape);
        Log = new Logger(platform.LogSink, platform.QuietLogSink);
        MainThread = new MainThreadQueue();
        Scenes = new SceneManager(this);
        Timers = new Timers(this);
        Tweens = new TweenRunner();
        Input = new InputState(this);
        Resources = new ResourceStore(platform.Resources, Log);
        Renderer = new SceneRenderer(this);
    }

    public Platforms Platform { get; }
    public TimeState Time { get; }
    public RandomSource Random { get; }
    public ScreenState Screen { get; }
    public Logger Log { get; }
    public MainThreadQueue MainThread { get; }
    public SceneManager Scenes { get; }
    public Timers Timers { get; }
    public TweenRunner Tweens { get; }
    public InputState Input { get; }
    public ResourceStore Resources { get; }
    public SceneRenderer Renderer { get; }

    /// <summary>True once the game has been stopped; nothing it owns runs any more.</summary>
    public bool Stopped { get; private set; }

    readonly Dictionary<Type, object> services = [];

    /// <summary>The state object of a static service, made on first use. One per game.</summary>
    public T Service<T>() where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var s)) services[typeof(T)] = s = new T();
        return (T)s;
    }

    /// <summary>Makes this game the current one for the calling flow (and the flows it starts).</summary>
    public void MakeCurrent() => current.Value = this;

    public void Stop()
    {
        if (Stopped) return;
        Stopped = true;
        Scenes.UnloadAll();
        Renderer.Dispose();
        foreach (var s in services.Values) (s as IDisposable)?.Dispose();
        services.Clear();
    }
}
