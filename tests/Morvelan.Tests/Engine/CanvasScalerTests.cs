using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;

namespace Morvelan.Tests.Engine;

/// <summary>A canvas of a reference size fills the screen whole, on a root and inside another scaled canvas, and taps land where it is drawn.</summary>
public sealed class CanvasScalerTests
{
    [Theory]
    [InlineData(ScreenShape.Standard, 780, 1386.67f)]
    [InlineData(ScreenShape.Tall, 780, 1690)]
    public void TheCanvasTakesTheReferenceWidthAndCoversTheScreen(ScreenShape shape, float width, float height)
    {
        Panel root = null!, inner = null!;
        int presses = 0;
        using var host = TestGame.Start(scene =>
        {
            root = Kit.Panel("Root", Anchor.Fill());
            root.GameObject.AddComponent<Canvas>();
            root.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(780, 1280);
            // A dialog inside it scales itself too, and must not be scaled twice.
            inner = Kit.Panel("Inner", Anchor.Fill());
            inner.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(780, 1280);
            var button = Kit.Picture("Corner", null, Anchor.TopRight(100, 100), touch: true);
            button.GameObject.Add(new Button { TargetImage = button }).OnClick += () => presses++;
            inner.With(button);
            root.With(inner);
            scene.Add(root.GameObject);
        }, shape: shape);
        host.Step();
        foreach (var canvas in new[] { root, inner })
        {
            Assert.Equal(width, canvas.RectTransform.Size.X, 0.5f);
            Assert.Equal(height, canvas.RectTransform.Size.Y, 0.5f);
            var corners = canvas.RectTransform.ScreenCorners();
            Assert.Equal(Vector2.Zero, corners[0], new Vector2Comparer());
            Assert.Equal(host.Game.Screen.Size, corners[2], new Vector2Comparer());
        }
        // 100 canvas units are 720 / 780 of that on screen, at the screen's top right corner.
        host.Tap(host.Game.Screen.Size - new Vector2(20, 20));
        host.Tap(host.Game.Screen.Size - new Vector2(98, 98));
        Assert.Equal(1, presses);
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
