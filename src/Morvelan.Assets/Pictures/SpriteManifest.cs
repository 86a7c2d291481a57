using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morvelan.Assets.Pictures;

/// <summary>
/// sprites.json: for every written path (without .png) its pixel size, pixels per unit, nine-slice border in
/// pixels (left, top, right, bottom) and pivot. Keys are sorted so the file changes only when a picture does.
/// </summary>
public static class SpriteManifest
{
    public static string Write(IEnumerable<Picture> pictures)
    {
        var root = new JsonObject();
        foreach (var p in pictures.OrderBy(p => p.Path, StringComparer.Ordinal))
        {
            var entry = new JsonObject { ["w"] = p.PixelWidth, ["h"] = p.PixelHeight, ["scale"] = p.Scale };
            if (p.Border is { } b)
                entry["border"] = new JsonArray(Px(b.Left, p), Px(b.Top, p), Px(b.Right, p), Px(b.Bottom, p));
            if (p.Pivot is { } pivot)
                entry["pivot"] = new JsonArray(Math.Round(pivot.X, 4), Math.Round(pivot.Y, 4));
            root[p.Path] = entry;
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    static int Px(float units, Picture p) => (int)MathF.Round(units * p.Scale);
}
