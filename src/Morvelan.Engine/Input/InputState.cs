using System.Collections.Concurrent;
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;

namespace Morvelan.Engine.Input;

/// <summary>
/// The pointer and keys of one game. Host events queue up and are handled in order at the start of a
/// frame, so a press and its release in one frame are both seen. A press that an interface element
/// takes is not seen by the world's polling.
/// </summary>
public sealed class InputState(GameContext game)
{
    const float DragThreshold = 10;

    readonly ConcurrentQueue<object> pending = new();
    readonly HashSet<Key> held = [], pressed = [], released = [];
    readonly PointerEventData data = new();
    Component? pressTarget, dragTarget;
    bool pressTakenByInterface;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame, wherever it landed (the tap effect uses this).</summary>
    public bool RawPointerDown { get; private set; }
    public bool RawPointerUp { get; private set; }

    /// <summary>Where the pointer last went down; a press, move and release within one frame keep their start.</summary>
    public Vector2 PointerPressPosition => data.PressPosition;

    /// <summary>The pointer went down this frame on the world, not on an interface element.</summary>
    public bool WorldPointerDown { get; private set; }
    public bool WorldPointerUp { get; private set; }
    public bool WorldPointerHeld => PointerHeld && !pressTakenByInterface;

    /// <summary>Wheel notches this frame over the world, not over an interface element.</summary>
    public float WorldWheel { get; private set; }

    public ITextInputHandler? Focus { get; private set; }

    public void Enqueue(PointerEvent e) => pending.Enqueue(e);
    public void Enqueue(KeyEvent e) => pending.Enqueue(e);
    public void EnqueueText(string text) => pending.Enqueue(text);

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    public bool GetKeyUp(Key key) => released.Contains(key);

    public void SetFocus(ITextInputHandler? handler)
    {
        if (Focus == handler) return;
        Focus?.OnFocusLost();
        Focus = handler;
    }

    public void BeginFrame()
    {
        RawPointerDown = RawPointerUp = WorldPointerDown = WorldPointerUp = false;
        WorldWheel = 0;
        pressed.Clear();
        released.Clear();
        while (pending.TryDequeue(out var e))
        {
            switch (e)
            {
                case PointerEvent p: Handle(p); break;
                case KeyEvent k: HandleKey(k); break;
                case string text: Focus?.OnText(text); break;
            }
        }
    }

    void HandleKey(KeyEvent k)
    {
        if (k.Down) { if (held.Add(k.Key)) pressed.Add(k.Key); Focus?.OnKey(k.Key); }
        else if (held.Remove(k.Key)) released.Add(k.Key);
    }

    void Handle(PointerEvent e)
    {
        data.Delta = e.Position - PointerPosition;
        data.Position = PointerPosition = e.Position;
        switch (e.Kind)
        {
            case PointerKind.Down: Down(); break;
            case PointerKind.Move: Move(); break;
            case PointerKind.Up: Up(); break;
            case PointerKind.Wheel:
                data.Wheel = e.Wheel;
                if (game.Renderer.HitTest(e.Position) is { } over) Bubble<IScrollHandler>(over)?.OnScroll(data);
                else WorldWheel += e.Wheel;
                break;
        }
    }

    void Down()
    {
        PointerHeld = RawPointerDown = true;
        data.PressPosition = data.Position;
        data.Dragging = false;
        var hit = game.Renderer.HitTest(data.Position);
        pressTakenByInterface = hit != null;
        if (Focus is Component f && (hit == null || !hit.GameObject.SelfAndAncestors().Contains(f.GameObject))) SetFocus(null);
        if (hit == null) { WorldPointerDown = true; pressTarget = dragTarget = null; return; }
        var down = Bubble<IPointerDownHandler>(hit);
        down?.OnPointerDown(data);
        pressTarget = (Component?)Bubble<IPointerClickHandler>(hit) ?? down as Component;
        dragTarget = Bubble<IDragHandler>(hit) as Component;
    }

    void Move()
    {
        if (!PointerHeld || dragTarget == null) return;
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            (dragTarget as IBeginDragHandler)?.OnBeginDrag(data);
            // A drag belongs to the list being scrolled, not to the button it began on.
            if (pressTarget != dragTarget) pressTarget = null;
        }
        if (data.Dragging && dragTarget.Alive) (dragTarget as IDragHandler)?.OnDrag(data);
    }

    void Up()
    {
        if (!PointerHeld) return;
        PointerHeld = false;
        RawPointerUp = true;
        if (!pressTakenByInterface) WorldPointerUp = true;
        var hit = game.Renderer.HitTest(data.Position);
        if (pressTarget is { Alive: true } target)
        {
            (target as IPointerUpHandler)?.OnPointerUp(data);
            if (hit != null && hit.GameObject.SelfAndAncestors().Contains(target.GameObject) && target.Alive)
                (target as IPointerClickHandler)?.OnPointerClick(data);
        }
        if (data.Dragging && dragTarget is { Alive: true }) (dragTarget as IEndDragHandler)?.OnEndDrag(data);
        pressTarget = dragTarget = null;
        data.Dragging = false;
    }

    /// <summary>The nearest handler of a kind at or above the hit element.</summary>
    static T? Bubble<T>(Graphic? hit) where T : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T handler && c.ActiveAndEnabled) return handler;
        return null;
    }
}

public static class GameObjectAncestry
{
    public static IEnumerable<GameObject> SelfAndAncestors(this GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent) yield return t.GameObject;
    }
}
