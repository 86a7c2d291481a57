namespace Morvelan.Engine.Scenes;

/// <summary>The calls a component gets as its object enters a scene, turns on or off, and goes.</summary>
static class Lifecycle
{
    public static void Awaken(Component c)
    {
        var scenes = GameContext.Current.Scenes;
        if (!c.awoken)
        {
            c.awoken = true;
            scenes.Register(c);
            Guard(c, c.Awake);
        }
        if (c.Enabled && c.Alive) Guard(c, c.OnEnable);
    }

    /// <summary>Every component below this object that is now active gets awoken or enabled.</summary>
    public static void EnterScene(GameObject root)
    {
        foreach (var o in root.SelfAndDescendants())
            if (o.ActiveInHierarchy) foreach (var c in o.components.ToArray()) Awaken(c);
    }

    public static void ActiveChanged(GameObject root, bool active)
    {
        foreach (var o in root.SelfAndDescendants())
        {
            if (o != root && !o.ActiveSelf) continue;
            foreach (var c in o.components.ToArray())
            {
                if (active) Awaken(c);
                else if (c.awoken && c.Enabled) Guard(c, c.OnDisable);
            }
        }
    }

    public static void Destroy(GameObject root)
    {
        foreach (var o in Enumerable.Reverse(root.SelfAndDescendants()))
        {
            foreach (var c in o.components)
            {
                if (c.awoken && !c.destroyed)
                {
                    if (o.ActiveInHierarchy && c.Enabled) Guard(c, c.OnDisable);
                    Guard(c, c.OnDestroy);
                }
                c.Dispose();
            }
            o.Destroyed = true;
        }
    }

    /// <summary>A failing component logs and goes on; one broken widget does not stop the frame.</summary>
    public static void Guard(Component c, Action<Component> step)
    {
        try { step(c); }
        catch (Exception e) when (GameContext.Current.Scenes.CatchExceptions)
        {
            GameContext.Current.Log.Error($"{c.GetType().Name} on {c.GameObject.Name}: {e}");
            GameContext.Current.Scenes.LastException ??= e;
        }
    }

    public static void Guard(Component c, Action step)
    {
        try { step(); }
        catch (Exception e) when (GameContext.Current.Scenes.CatchExceptions)
        {
            GameContext.Current.Log.Error($"{c.GetType().Name} on {c.GameObject.Name}: {e}");
            GameContext.Current.Scenes.LastException ??= e;
        }
    }
}
