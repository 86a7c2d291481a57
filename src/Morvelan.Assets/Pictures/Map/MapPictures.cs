using SkiaSharp;
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;

namespace Morvelan.Assets.Pictures.Map;

/// <summary>
/// The mission map's pictures: the player's pin, each Vorag's pins in a small and a big (attack) form, and the
/// Vorag cards of the "map" package. Pins are painted at three pixels a unit: the map shows them at 0.3 of their
/// pixel size, so they stay crisp.
/// </summary>
public static class MapPictures
{
    const string Sprites = "Sprites/Map/";

    /// <summary>The pin names, the Vorag on each, and its card.</summary>
    static readonly (string small, string big, string card, VoragSpecies kind, SKColor lacquer)[] Kinds =
    [
        ("5_plathe_pin-min", "5_plathe_pin-big", "4_card2_plathe", VoragKinds.Plathe, Palette.Clay),
        ("5_sirren_pin-min", "5_sirren_pin-big", "4_card3_sirren", VoragKinds.Sirren, Palette.Teal),
        ("5_wagrun-pin_min", "5_wagrun-pin_big", "4_card6_wagrun", VoragKinds.Wagrun, Palette.Vermilion.Mix(Palette.Ink, .3f)),
        ("5_vennik-pin_min", "5_vennik-pin_big", "4_card5_vennik", VoragKinds.Vennik, Palette.Stone.Mix(Palette.Paper, .3f)),
        ("5_frask-pin_min", "5_frask-pin_big", "4_card4_frask", VoragKinds.Frask, Palette.Moss.Mix(Palette.Indigo, .3f)),
        ("5_tobble7-pin_min", "5_tobble7-pin_big", "4_card7_tobble7", VoragKinds.Tobble, Palette.Indigo),
    ];

    public static PictureFolder Folder { get; } = new("Map",
    [
        new(Sprites + "self-pin", 80, 110, (c, rng) => SelfPin(c, rng)) { Scale = 3 },
        .. Kinds.SelectMany(k => new Picture[]
        {
            new(Sprites + k.small, 80, 110, (c, rng) => Pin(c, rng, k.kind, k.lacquer, attack: false)) { Scale = 3 },
            new(Sprites + k.big, 120, 160, (c, rng) => Pin(c, rng, k.kind, k.lacquer, attack: true)) { Scale = 3 },
        }),
    ]);

    /// <summary>The "map" package: the Vorag cards.</summary>
    public static PictureFolder Package { get; } = new("MapPackage",
        [.. Kinds.Select(k => new Picture(k.card, 180, 240, (c, rng) => Card(c, rng, k.kind, boss: k.kind != VoragKinds.Tobble)))])
    { Package = "map" };

    /// <summary>A teardrop pin whose point is the picture's bottom middle.</summary>
    static SKPath Drop(float w, float h, float r)
    {
        float cx = w / 2, cy = r + 4;
        var b = new SKPathBuilder();
        b.MoveTo(cx, h - 2);
        b.CubicTo(cx - r * .35f, h - r * .9f, cx - r, cy + r * .8f, cx - r, cy);
        b.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 180, 180, false);
        b.CubicTo(cx + r, cy + r * .8f, cx + r * .35f, h - r * .9f, cx, h - 2);
        b.Close();
        return b.Detach();
    }

    static void Pin(SKCanvas c, Chance rng, VoragSpecies kind, SKColor lacquer, bool attack)
    {
        float w = attack ? 120 : 80, h = attack ? 160 : 110, r = w * .42f;
        if (attack)
        {
            // The attack form: a vermilion burst behind, so the pin reads as "go" from across the map.
            using var burst = new SKPathBuilder();
            for (int i = 0; i < 16; i++)
            {
                float a = i * MathF.Tau / 16, rr = i % 2 == 0 ? w * .5f : w * .34f;
                var p = new SKPoint(w / 2 + MathF.Cos(a) * rr, r + 4 + MathF.Sin(a) * rr);
                if (i == 0) burst.MoveTo(p); else burst.LineTo(p);
            }
            burst.Close();
            using var star = burst.Detach();
            c.Inked(star, Palette.Vermilion, 2.5f);
        }
        using var drop = Drop(w, h, r);
        using (var shadow = Pens.Fill(Palette.Ink.Thin(.35f))) c.DrawOval(w / 2, h - 3, r * .5f, 4, shadow);
        c.FillVertical(drop, lacquer.Mix(Palette.Paper, .25f), lacquer, lacquer.Mix(Palette.Ink, .35f));
        c.StrokePath(drop, Palette.Ink, attack ? 4 : 3);
        var centre = new SKPoint(w / 2, r + 4);
        using (var face = Pens.Fill(Palette.Paper)) c.DrawCircle(centre, r * .72f, face);
        using (var ring = Pens.Line(Palette.Gold, 2)) c.DrawCircle(centre, r * .72f, ring);
        float scale = r * .72f / 110;
        c.At(centre.X, centre.Y + r * .05f, scale, 0, () => VoragMask.Paint(c, rng, kind.Mask));
    }

    static void SelfPin(SKCanvas c, Chance rng)
    {
        const float w = 80, h = 110, r = 33;
        using var drop = Drop(w, h, r);
        using (var shadow = Pens.Fill(Palette.Ink.Thin(.35f))) c.DrawOval(w / 2, h - 3, r * .5f, 4, shadow);
        c.FillVertical(drop, Palette.Paper, Palette.Paper.Mix(Palette.Gold, .3f), Palette.Gold.Mix(Palette.Clay, .3f));
        c.StrokePath(drop, Palette.Ink, 3);
        var centre = new SKPoint(w / 2, r + 4);
        using (var face = Pens.Fill(Palette.Indigo)) c.DrawCircle(centre, r * .74f, face);
        // The lamplighter's wide straw hat over a scarf of vermilion: the player, seen from above.
        using (var scarf = Pens.Line(Palette.Vermilion, 5)) c.DrawArc(new SKRect(centre.X - 14, centre.Y - 4, centre.X + 14, centre.Y + 18), 20, 140, false, scarf);
        using (var hat = Pens.Svg($"M{centre.X - 22} {centre.Y + 2} Q{centre.X} {centre.Y - 26} {centre.X + 22} {centre.Y + 2} Q{centre.X} {centre.Y + 8} {centre.X - 22} {centre.Y + 2} Z"))
            c.Inked(hat, Palette.Gold.Mix(Palette.Paper, .3f), 2);
        using var flame = Pens.Fill(Palette.Gold);
        c.DrawCircle(centre.X + 15, centre.Y + 12, 4, flame);
    }

    static void Card(SKCanvas c, Chance rng, VoragSpecies kind, bool boss)
    {
        var r = new SKRect(6, 6, 174, 234);
        using var frame = Shapes.Notched(r, 12);
        c.Save();
        c.ClipPath(frame, antialias: true);
        var district = kind == VoragKinds.Plathe ? District.Drel : kind == VoragKinds.Sirren ? District.Zuver : kind == VoragKinds.Wagrun ? District.Zararav
            : kind == VoragKinds.Vennik ? District.Doro : kind == VoragKinds.Frask ? District.Okudrel : District.Drel;
        Vista.Paint(c, rng, r, district, horizon: .5f, figures: false);
        VoragFigure.PaintFitted(c, kind, boss ? VoragPose.Roar : VoragPose.Idle, new SKRect(16, 24, 164, 222), rng);
        c.Restore();
        c.StrokePath(frame, boss ? Palette.Gold : Palette.Paper, 6);
        Art.Panel.BrushedEdge(c, rng, frame, 4, Palette.Ink);
    }
}
