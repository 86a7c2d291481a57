using Morvelan.Assets.Art;
using Morvelan.Assets.Pictures.Items;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Shop;

/// <summary>
/// The lamp-shop behind the shop's rows (its curtain, lattice and hanging lanterns), the item icons of the shop's
/// rows, and the item pictures of the owned-items list and its item pages. Each icon table has a plain parcel ("0").
/// </summary>
public static class ShopPictures
{
    public const string ShopPrefix = "Sprites/Shop/";
    public const string ItemPrefix = "Sprites/Item/";

    static IEnumerable<int> Ids => ItemArt.Known.Prepend(0);

    public static PictureFolder Folder { get; } = new("Shop",
    [
        new(ShopPrefix + "shop_ground", 720, 1280, Ground) { Scale = 1 },
        .. Ids.Select(id => new Picture(ShopPrefix + "icon_shop_" + id, 160, 160, (c, rng) => Icon(c, rng, id, 160, Palette.Paper))),
        .. Ids.Select(id => new Picture(ItemPrefix + "icon_item_" + id, 100, 100, (c, rng) => Icon(c, rng, id, 100, Palette.Paper.Mix(Palette.Teal, .18f)))),
        .. Ids.Select(id => new Picture(ItemPrefix + "icon_item_detail_" + id, 300, 300, (c, rng) => Detail(c, rng, id))),
    ]);

    /// <summary>An item on a round paper tile with an ink rim, filling the square.</summary>
    static void Icon(SKCanvas c, Chance rng, int id, float size, SKColor tile)
    {
        float r = size / 2 - 4;
        using (var ground = Wash.Radial(new(size / 2, size * .42f), r, tile.Mix(SKColors.White, .3f), tile, tile.Mix(Palette.Clay, .35f)))
            c.DrawCircle(size / 2, size / 2, r, ground);
        using (var rim = Pens.Line(Palette.Ink, Math.Max(2.5f, size / 40))) c.DrawCircle(size / 2, size / 2, r, rim);
        c.Save();
        using (var inside = Shapes.Circle(size / 2, size / 2, r - 2)) c.ClipPath(inside, antialias: true);
        c.At(size / 2, size / 2 + size * .02f, size / 290, 0, () => ItemArt.Paint(c, rng, id));
        c.Restore();
    }

    /// <summary>The item page's picture: the item large on a gold burst inside a notched frame.</summary>
    static void Detail(SKCanvas c, Chance rng, int id)
    {
        var window = new SKRect(10, 10, 290, 290);
        using var frame = Shapes.Notched(window, 18);
        using (var wash = Wash.Radial(new(150, 140), 200, Palette.Paper.Mix(Palette.Gold, .25f), Palette.Gold.Mix(Palette.Clay, .35f)))
            c.DrawPath(frame, wash);
        c.Save();
        c.ClipPath(frame, antialias: true);
        for (int i = 0; i < 22; i++)
        {
            float a = i / 22f * MathF.Tau + rng.Jitter(.04f);
            using var ray = Pens.Poly([new(150 + MathF.Cos(a - .06f) * 40, 150 + MathF.Sin(a - .06f) * 40),
                new(150 + MathF.Cos(a) * 260, 150 + MathF.Sin(a) * 260), new(150 + MathF.Cos(a + .06f) * 40, 150 + MathF.Sin(a + .06f) * 40)]);
            c.FillPath(ray, Palette.Paper.Thin(.45f));
        }
        Grain.Inside(c, frame, .25f);
        c.Restore();
        c.StrokePath(frame, Palette.Ink, 5);
        c.At(150, 152, 1.05f, 0, () => ItemArt.Paint(c, rng, id));
    }

    /// <summary>The lamp-shop: an indigo curtain with the watch's lantern crest over a lattice wall, lanterns hung at the sides.</summary>
    static void Ground(SKCanvas c, Chance rng)
    {
        using (var wall = Wash.Vertical(0, 1280, Palette.Clay.Mix(Palette.Ink, .55f), Palette.Clay.Mix(Palette.Paper, .25f), Palette.Clay.Mix(Palette.Ink, .4f)))
            c.DrawRect(0, 0, 720, 1280, wall);
        // The lattice: thin dark slats crossing, lit from the lanterns.
        using (var slat = Pens.Line(Palette.Ink.Thin(.35f), 5))
        {
            for (float x = -20; x < 740; x += 60) c.DrawLine(x, 180, x, 1280, slat);
            for (float y = 230; y < 1280; y += 60) c.DrawLine(0, y, 720, y, slat);
        }
        foreach (var (x, y) in new[] { (40f, 300f), (680f, 520f), (40f, 820f), (680f, 1100f) })
        {
            using (var glow = Wash.Radial(new(x, y), 220, Palette.Gold.Thin(.55f), Palette.Gold.Thin(0))) c.DrawCircle(x, y, 220, glow);
            // Each lantern hangs a little differently on its cord.
            c.At(x, y, 1, rng.Jitter(6), () => Lantern(c, 0, 0));
        }
        // Posts framing the counter.
        foreach (var x in new[] { 0f, 696f })
        {
            using var post = Pens.Svg($"M{x} 160h24v1120h-{24}z");
            c.Inked(post, Palette.Clay.Mix(Palette.Ink, .5f), 3);
        }
        // The curtain across the top, cut into panels, with the crest on the middle one.
        using (var curtain = Wash.Vertical(0, 190, Palette.Indigo.Mix(Palette.Ink, .3f), Palette.Indigo))
            c.DrawRect(0, 0, 720, 190, curtain);
        using (var slit = Pens.Line(Palette.Ink, 4))
            for (float x = 144; x < 720; x += 144) c.DrawLine(x, 40, x, 190, slit);
        using (var hem = Pens.Line(Palette.Ink, 6)) c.DrawLine(0, 190, 720, 190, hem);
        using (var rod = Pens.Line(Palette.Clay.Mix(Palette.Ink, .4f), 14)) c.DrawLine(0, 10, 720, 10, rod);
        using (var mon = Pens.Line(Palette.Paper.Thin(.85f), 6)) c.DrawCircle(360, 112, 40, mon);
        c.At(360, 116, .55f, 0, () => Lantern(c, 0, 0));
        Grain.Everywhere(c, .3f);
    }

    /// <summary>A paper lantern hung from its cord, about 70 units tall round (x, y).</summary>
    static void Lantern(SKCanvas c, float x, float y)
    {
        using (var cord = Pens.Line(Palette.Ink, 3)) c.DrawLine(x, y - 80, x, y - 34, cord);
        using (var body = Pens.Svg($"M{x - 24} {y - 30}q-10 30 0 60h48q10 -30 0 -60z")) c.Inked(body, Palette.Paper.Mix(Palette.Gold, .35f), 3);
        using (var rib = Pens.Line(Palette.Vermilion.Thin(.7f), 2))
            for (int i = -2; i <= 2; i++) c.DrawLine(x - 28, y + i * 11, x + 28, y + i * 11, rib);
        using var cap = Pens.Fill(Palette.Ink);
        c.DrawRect(x - 16, y - 36, 32, 8, cap);
        c.DrawRect(x - 16, y + 28, 32, 8, cap);
    }
}
