using Morvelan.Engine.Input;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Core.Widgets;

/// <summary>A button that acts when the finger touches it, not when it lifts (the battle's jump and dodge).</summary>
public sealed class GameButton : Component, IPointerDownHandler
{
    public List<Action> onPress = [];

    public void OnPointerDown(PointerEventData eventData)
    {
        foreach (var action in onPress.ToArray()) action();
    }
}
