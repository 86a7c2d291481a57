using System.Numerics;

namespace Morvelan.Engine.Input;

public enum PointerKind { Down, Move, Up, Wheel }

/// <summary>One pointer event from the host, in interface units with the origin at the bottom left.</summary>
public readonly record struct PointerEvent(PointerKind Kind, Vector2 Position, float Wheel = 0);

public enum Key
{
    None, Left, Right, Up, Down, W, A, S, D, Space, Enter, Escape, Backspace, Delete, Tab, Home, End,
}

public readonly record struct KeyEvent(Key Key, bool Down);

/// <summary>What an interface element receives when the pointer acts on it.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public float Wheel { get; internal set; }
    public bool Dragging { get; internal set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>Receives typed text while it holds the keyboard focus.</summary>
public interface ITextInputHandler
{
    void OnText(string text);
    void OnKey(Key key);
    void OnFocusLost();
}
