using System.Collections;

namespace Morvelan.Engine.Scenes;

/// <summary>
/// Behaviour on a scene object. The engine calls <see cref="Awake"/> when it first becomes active in a scene,
/// <see cref="Start"/> before its first frame, then <see cref="Update"/> every frame and
/// <see cref="FixedUpdate"/> at every physics step, while its object is active and it is enabled.
/// </summary>
public abstract class Component
{
    GameObject? gameObject;
    bool enabled = true;
    internal bool awoken, started, destroyed;
    internal readonly List<Routine> routines = [];
    CancellationTokenSource? lifetime;

    /// <summary>The object this component is on; a widget built by itself makes its own.</summary>
    public GameObject GameObject => gameObject ??= CreateOwnObject();

    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public bool IsAttached => gameObject != null;

    /// <summary>True until the component or its object is destroyed.</summary>
    public bool Alive => !destroyed && gameObject is { Destroyed: false };

    public bool ActiveAndEnabled => enabled && gameObject is { ActiveInHierarchy: true } && !destroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (awoken && gameObject is { ActiveInHierarchy: true }) { if (value) OnEnable(); else OnDisable(); }
        }
    }

    /// <summary>Cancelled when this component goes; hand it to anything that must end with it.</summary>
    public CancellationToken DestroyToken => (lifetime ??= new()).Token;

    internal void Attach(GameObject owner)
    {
        if (gameObject != null && gameObject != owner) throw new InvalidOperationException($"{GetType().Name} is already on {gameObject.Name}");
        gameObject = owner;
    }

    /// <summary>Makes the object for a widget that was built without one.</summary>
    protected virtual GameObject CreateOwnObject()
    {
        var obj = new GameObject(GetType().Name, ui: false);
        gameObject = obj;
        obj.components.Add(this);
        return obj;
    }

    internal void Dispose()
    {
        destroyed = true;
        routines.Clear();
        lifetime?.Cancel();
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool focus) { }

    /// <summary>Starts a timed routine owned by this component; its first step runs now.</summary>
    public Routine StartCoroutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        routines.Add(routine);
        GameContext.Current.Scenes.Routines.Start(routine);
        return routine;
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine == null) return;
        routine.Stop();
        routines.Remove(routine);
    }

    public void StopAllCoroutines()
    {
        foreach (var r in routines) r.Stop();
        routines.Clear();
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}
