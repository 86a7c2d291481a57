using System.Numerics;
using Morvelan.Engine.Scenes;

namespace Morvelan.Engine.UI;

public enum LayoutAxis { Vertical, Horizontal }

/// <summary>
/// Stacks its active children along one axis from the top (or left), with padding and spacing, and
/// sizes itself to hold them so a scroll view knows its length. Grid lays out fixed cells in rows.
/// </summary>
public sealed class LayoutGroup : Component
{
    public LayoutAxis Axis { get; set; } = LayoutAxis.Vertical;
    public float Spacing { get; set; }
    public float Padding { get; set; }

    /// <summary>With a cell size, children form a grid of this many columns.</summary>
    public Vector2? Cell { get; set; }
    public int Columns { get; set; } = 1;

    /// <summary>Whether the group grows to fit its children along the axis.</summary>
    public bool FitContent { get; set; } = true;

    protected internal override void LateUpdate() => Arrange();

    public void Arrange()
    {
        if (GameObject.Rect is not { } self) return;
        var children = GameObject.Transform.Children.Where(c => c.GameObject.ActiveSelf).OfType<RectTransform>().ToList();
        float cursor = Padding;
        float size = self.Size.X;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            c.AnchorMin = c.AnchorMax = Axis == LayoutAxis.Vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
            if (Cell is { } cell)
            {
                int col = i % Columns, row = i / Columns;
                float gridWidth = Columns * cell.X + (Columns - 1) * Spacing;
                c.Size = cell;
                c.Pivot = new Vector2(0.5f, 1);
                c.LayoutPosition = new Vector2(-gridWidth / 2 + col * (cell.X + Spacing) + cell.X / 2, -(Padding + row * (cell.Y + Spacing)));
                cursor = Padding + (row + 1) * (cell.Y + Spacing) - Spacing + Padding;
                continue;
            }
            if (Axis == LayoutAxis.Vertical)
            {
                c.Pivot = new Vector2(0.5f, 1);
                c.LayoutPosition = new Vector2(0, -cursor);
                cursor += c.Height + Spacing;
            }
            else
            {
                c.Pivot = new Vector2(0, 0.5f);
                c.LayoutPosition = new Vector2(cursor, 0);
                cursor += c.Width + Spacing;
            }
        }
        if (Cell == null && children.Count > 0) cursor += Padding - Spacing;
        if (!FitContent) return;
        if (Axis == LayoutAxis.Vertical) self.Size = new Vector2(size, Math.Max(cursor, 0));
        else self.Size = new Vector2(Math.Max(cursor, 0), self.Size.Y);
    }
}
