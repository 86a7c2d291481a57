using Morvelan.Engine.Input;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Encounter;

/// <summary>Reports the press and the release of an arrow, so the camera moves for as long as it is held.</summary>
public sealed class ArrowHold : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? Down, Up;

    public void OnPointerDown(PointerEventData e) => Down?.Invoke();
    public void OnPointerUp(PointerEventData e) => Up?.Invoke();
}
