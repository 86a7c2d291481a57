using System.Numerics;

namespace Morvelan.Engine.Scenes;

/// <summary>
/// The scenes of one game: which are known by name, which is active, the objects kept across loads,
/// the live components and their routines. A load asked for during a frame happens at its end.
/// </summary>
public sealed class SceneManager(GameContext game)
{
    readonly Dictionary<string, Action<Scene>> builders = [];
    readonly Dictionary<string, Template> templates = [];
    readonly List<Component> live = [];
    readonly List<(GameObject obj, double at)> doomed = [];
    string? pendingLoad;

    public Scene Persistent { get; } = new("DontDestroyOnLoad") { Loaded = true };
    public Scene? Active { get; private set; }
    public RoutineRunner Routines { get; } = new(game);

    /// <summary>Tests turn this off so the first exception in a component fails them.</summary>
    public bool CatchExceptions { get; set; } = true;
    public Exception? LastException { get; set; }

    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> SceneNames => builders.Keys;
    public IEnumerable<string> TemplatePaths => templates.Keys;

    public void RegisterScene(string name, Action<Scene> build) => builders[name] = build;
    public void RegisterTemplate(string path, Func<GameObject> build) => templates[path] = new Template(path, build);
    public bool HasScene(string name) => builders.ContainsKey(name);
    /// <summary>Takes a scene out of the game, for a host that plays without it.</summary>
    public bool RemoveScene(string name) => builders.Remove(name);

    public Template? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var t)) return t;
        game.Log.Error($"no template at \"{path}\"");
        return null;
    }

    /// <summary>Asks for a scene; an unknown name logs and leaves the player where they are.</summary>
    public bool LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            game.Log.Error($"there is no scene named \"{name}\"; staying in {Active?.Name ?? "nothing"}");
            return false;
        }
        pendingLoad = name;
        return true;
    }

    /// <summary>Replaces the active scene now. The frame loop calls this at the end of a frame.</summary>
    public void ApplyPendingLoad()
    {
        if (pendingLoad is not { } name) return;
        pendingLoad = null;
        if (Active is { } old) Unload(old);
        // A frozen screen must not leave the next one frozen.
        game.Time.TimeScale = 1;
        var scene = new Scene(name);
        Active = scene;
        scene.Loaded = true;
        builders[name](scene);
        SceneLoaded?.Invoke(scene);
    }

    public bool LoadPending => pendingLoad != null;

    void Unload(Scene scene)
    {
        scene.Loaded = false;
        foreach (var root in scene.roots.ToArray()) DestroyNow(root);
        scene.roots.Clear();
    }

    public void UnloadAll()
    {
        if (Active is { } a) Unload(a);
        Unload(Persistent);
        Active = null;
    }

    internal void AttachRoot(GameObject obj, Scene scene)
    {
        obj.Transform.SetParent(null);
        SetScene(obj, scene);
        scene.roots.Add(obj);
        Lifecycle.EnterScene(obj);
    }

    static void SetScene(GameObject root, Scene? scene)
    {
        foreach (var o in root.SelfAndDescendants()) o.Scene = scene;
    }

    /// <summary>Keeps a parent change consistent: the moved tree joins its new parent's scene.</summary>
    internal void ParentChanged(GameObject obj)
    {
        var parent = obj.Transform.Parent?.GameObject;
        if (parent == null) return;
        obj.Scene?.roots.Remove(obj);
        var wasIn = obj.Scene;
        SetScene(obj, parent.Scene);
        if (parent.Scene != null && wasIn == null) Lifecycle.EnterScene(obj);
    }

    public GameObject Instantiate(Template template, Vector3 position, Transform? parent)
    {
        var obj = template.Build();
        obj.Name = template.Name + "(Clone)";
        if (parent != null)
        {
            obj.Transform.SetParent(parent);
            if (obj.Transform is not RectTransform) obj.Transform.Position = position;
        }
        else
        {
            // An interface root spans the screen by its anchors; a world position means nothing to it.
            if (obj.Transform is not RectTransform) obj.Transform.LocalPosition = position;
            AttachRoot(obj, Active ?? Persistent);
        }
        return obj;
    }

    public void MakePersistent(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene == Persistent) return;
        root.Scene?.roots.Remove(root);
        SetScene(root, Persistent);
        Persistent.roots.Add(root);
    }

    internal void Register(Component c) => live.Add(c);

    public void Destroy(GameObject? obj, float delay)
    {
        if (obj == null || obj.Destroyed) return;
        doomed.Add((obj, game.Time.GameTime + delay));
    }

    /// <summary>Destroys at once: the tree leaves its parent, every component gets its last calls.</summary>
    public void DestroyNow(GameObject obj)
    {
        if (obj.Destroyed) return;
        Lifecycle.Destroy(obj);
        obj.Scene?.roots.Remove(obj);
        obj.Transform.SetParent(null);
    }

    /// <summary>End of frame: the objects whose time has come go.</summary>
    public void DestroyDue()
    {
        for (int i = doomed.Count - 1; i >= 0; i--)
        {
            if (doomed[i].at > game.Time.GameTime + 1e-9) continue;
            var obj = doomed[i].obj;
            doomed.RemoveAt(i);
            DestroyNow(obj);
        }
        live.RemoveAll(c => !c.Alive);
    }

    /// <summary>Runs a step on every live, active, enabled component, starting those not yet started.</summary>
    public void ForEachActive(Action<Component> step)
    {
        // The components as they stand when the step begins; those made during it wait for the next.
        int count = live.Count;
        var snapshot = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        live.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++) Step(snapshot[i], step);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    static void Step(Component c, Action<Component> step)
    {
        if (!c.ActiveAndEnabled) return;
        if (!c.started)
        {
            c.started = true;
            Lifecycle.Guard(c, c.Start);
            if (!c.ActiveAndEnabled) return;
        }
        Lifecycle.Guard(c, step);
    }

    /// <summary>Every object of the active and the persistent scene, parents before children, as they stand now.</summary>
    public List<GameObject> AllObjects()
    {
        var all = new List<GameObject>();
        CollectObjects(all);
        return all;
    }

    /// <summary>Fills a list the caller keeps with <see cref="AllObjects"/>, for a step that runs every frame.</summary>
    public void CollectObjects(List<GameObject> into)
    {
        into.Clear();
        if (Active != null) foreach (var root in Active.roots) root.AddSelfAndDescendants(into);
        foreach (var root in Persistent.roots) root.AddSelfAndDescendants(into);
    }

    public IEnumerable<GameObject> RootsInDrawOrder()
    {
        if (Active != null) foreach (var r in Active.roots) yield return r;
        foreach (var r in Persistent.roots) yield return r;
    }

    public GameObject? Find(Func<GameObject, bool> match)
    {
        if (Active != null) foreach (var root in Active.roots) if (FindIn(root, match) is { } found) return found;
        foreach (var root in Persistent.roots) if (FindIn(root, match) is { } found) return found;
        return null;
    }

    static GameObject? FindIn(GameObject node, Func<GameObject, bool> match)
    {
        if (match(node)) return node;
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (FindIn(children[i].GameObject, match) is { } found) return found;
        return null;
    }

    public T? FindComponent<T>() where T : class => Find(o => o.ActiveInHierarchy && o.GetComponent<T>() != null)?.GetComponent<T>();

    public void BroadcastFocus(bool focus) => ForEachActive(c => c.OnApplicationFocus(focus));
}
