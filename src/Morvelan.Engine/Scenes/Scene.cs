namespace Morvelan.Engine.Scenes;

/// <summary>A loaded scene: its name and its root objects.</summary>
public sealed class Scene(string name)
{
    internal readonly List<GameObject> roots = [];
    public string Name { get; } = name;
    public IReadOnlyList<GameObject> Roots => roots;
    public bool Loaded { get; internal set; }

    /// <summary>Puts a new object at the root of this scene and wakes its components.</summary>
    public GameObject Add(GameObject obj)
    {
        GameContext.Current.Scenes.AttachRoot(obj, this);
        return obj;
    }

    public override string ToString() => Name;
}

/// <summary>A template: a function that builds a fresh object tree, detached until instantiated.</summary>
public sealed class Template(string path, Func<GameObject> build)
{
    public string Path { get; } = path;
    public string Name => System.IO.Path.GetFileName(Path);
    public GameObject Build() => build();
}
