using System.Numerics;

namespace Morvelan.Engine.Scenes;

/// <summary>A thing in a scene: a name, a tag, a layer, a transform and its components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> components = [];
    bool activeSelf = true;

    public GameObject(string name = "GameObject", bool ui = false)
    {
        Name = name;
        Transform = ui ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public RectTransform? Rect => Transform as RectTransform;

    /// <summary>The scene this object lives in; null while it is a detached template.</summary>
    public Scene? Scene { get; internal set; }
    public bool Destroyed { get; internal set; }
    public bool Alive => !Destroyed;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public ReadOnlyItems<Component> Components => new(components);

    public void SetActive(bool value)
    {
        if (activeSelf == value || Destroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (Scene != null && wasActive != ActiveInHierarchy) Lifecycle.ActiveChanged(this, ActiveInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component made elsewhere (widgets are built with initialisers first).</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (Scene != null && ActiveInHierarchy) Lifecycle.Awaken(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if ((includeInactive || ActiveInHierarchy) && GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o.ActiveInHierarchy) return;
            foreach (var c in o.components) if (c is T t) into.Add(t);
            foreach (var child in o.Transform.Children) Collect(child.GameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>The first child, at any depth, with this name.</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            if (child.GameObject.FindChild(name) is { } deep) return deep;
        }
        return null;
    }

    /// <summary>This object and all below it, parents before children, as they stand now.</summary>
    public List<GameObject> SelfAndDescendants()
    {
        var all = new List<GameObject>();
        AddSelfAndDescendants(all);
        return all;
    }

    /// <summary>Adds this object and all below it to a list the caller keeps, parents before children.</summary>
    public void AddSelfAndDescendants(List<GameObject> into)
    {
        into.Add(this);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.AddSelfAndDescendants(into);
    }

    public override string ToString() => Name;

    // The statics game code reaches for, over the current game.

    public static GameObject? Find(string name) => GameContext.Current.Scenes.Find(o => o.Name == name && o.ActiveInHierarchy);
    public static GameObject? FindWithTag(string tag) => GameContext.Current.Scenes.Find(o => o.Tag == tag && o.ActiveInHierarchy);
    public static T? FindObjectOfType<T>() where T : class => GameContext.Current.Scenes.FindComponent<T>();

    /// <summary>Destroys the object at the end of this frame (or after a delay in game time).</summary>
    public static void Destroy(GameObject? obj, float delay = 0) => GameContext.Current.Scenes.Destroy(obj, delay);

    public static void DontDestroyOnLoad(GameObject obj) => GameContext.Current.Scenes.MakePersistent(obj);

    /// <summary>A copy of a template under a parent, named "Name(Clone)".</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Transform? parent = null) =>
        GameContext.Current.Scenes.Instantiate(template, position, parent);

    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        GameContext.Current.Scenes.Instantiate(template, parent?.Position ?? Vector3.Zero, parent);
}
