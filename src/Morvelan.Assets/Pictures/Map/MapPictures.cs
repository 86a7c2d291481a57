/*
 * Describes the map's pins and the Vorag cards as two folders of pictures, both built from the one
 * Kinds table. Each row yields a small pin, a big pin and a card, and the player's own pin is
 * added by hand. Pin and SelfPin share the teardrop from Drop and then paint a round face at the
 * centre of its head, so their offsets must agree with the ones Drop uses. Card instead paints a
 * landscape and a figure inside a notched frame.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using SkiaSharp;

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

    /// <summary>
    /// Kinds has to be declared above Folder and Package, since static initialisers run in the
    /// order written and both lists go through its rows at once.
    /// </summary>
    public static PictureFolder Folder { get; } = new("Map",
    [
        new(Sprites + "self-pin", 80, 110, (c, rng) => SelfPin(c)) { Scale = 3 },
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
    static SKPath Drop(float w, float h, float r, float top = 4)
    {
        // The head is a circle of radius r whose top lies at the given top, so its centre is at r
        // + top. Callers work out the same point for the face.
        float cx = w / 2, cy = r + top;
        var b = new SKPathBuilder();
        b.MoveTo(cx, h - 2);
        b.CubicTo(cx - r * .35f, h - r * .9f, cx - r, cy + r * .8f, cx - r, cy);
        // Starts at the left of the head and sweeps 180 degrees over the top to the right, where
        // the second curve takes over as a mirror of the first.
        b.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 180, 180, false);
        b.CubicTo(cx + r, cy + r * .8f, cx + r * .35f, h - r * .9f, cx, h - 2);
        b.Close();
        return b.Detach();
    }

    static void Pin(SKCanvas c, Chance rng, VoragSpecies kind, SKColor lacquer, bool attack)
    {
        // These repeat the sizes declared in Folder. The head's radius comes to 33.6 on the small
        // pin and 40.8 on the big one.
        float w = attack ? 120 : 80, h = attack ? 160 : 110, r = attack ? w * .34f : w * .42f;
        if (attack)
        {
            // The attack form: a vermilion burst behind, so the pin reads as "go" from across the map.
            using var burst = new SKPathBuilder();
            for (int i = 0; i < 24; i++)
            {
                // Alternating radii turn 24 points into a star of twelve spikes. At w = 120 they
                // reach 58.8 and 44.4, so the longest just stays within the picture's half-width
                // of 60.
                float a = i * MathF.Tau / 24, rr = i % 2 == 0 ? w * .49f : w * .37f;
                var p = new SKPoint(w / 2 + MathF.Cos(a) * rr, r + 18 + MathF.Sin(a) * rr);
                if (i == 0) burst.MoveTo(p); else burst.LineTo(p);
            }
            burst.Close();
            using var star = burst.Detach();
            c.Inked(star, Palette.Vermilion, 2.5f);
            using var ring = Pens.Line(Palette.Gold, 3);
            c.DrawCircle(w / 2, r + 18, w * .36f, ring);
        }
        // 18 must match the r + 18 used for the burst, or the star and ring would no longer be
        // centred on the head. The extra height leaves room for the spikes above the pin.
        float top = attack ? 18 : 4;
        using var drop = Drop(w, h, r, top);
        using (var shadow = Pens.Fill(Palette.Ink.Thin(.35f))) c.DrawOval(w / 2, h - 3, r * .5f, 4, shadow);
        c.FillVertical(drop, lacquer.Mix(Palette.Paper, .25f), lacquer, lacquer.Mix(Palette.Ink, .35f));
        c.StrokePath(drop, Palette.Ink, attack ? 4 : 3);
        var centre = new SKPoint(w / 2, r + top);
        using (var face = Pens.Fill(Palette.Paper)) c.DrawCircle(centre, r * .72f, face);
        using (var ring = Pens.Line(Palette.Gold, 2)) c.DrawCircle(centre, r * .72f, ring);
        // Brings 110 mask units down to the radius of the face: on the small pin 33.6 * .72 / 110
        // is about .22.
        float scale = r * .72f / 110;
        c.At(centre.X, centre.Y + r * .05f, scale, 0, () => VoragMask.Paint(c, rng, kind.Mask));
    }

    static void SelfPin(SKCanvas c)
    {
        const float w = 80, h = 110, r = 33;
        using var drop = Drop(w, h, r);
        using (var shadow = Pens.Fill(Palette.Ink.Thin(.35f))) c.DrawOval(w / 2, h - 3, r * .5f, 4, shadow);
        c.FillVertical(drop, Palette.Paper, Palette.Paper.Mix(Palette.Gold, .3f), Palette.Gold.Mix(Palette.Clay, .3f));
        c.StrokePath(drop, Palette.Ink, 3);
        // 4 is Drop's default top, so this is the centre of the head, at (40, 37). The portrait is
        // placed relative to it.
        var o = new SKPoint(w / 2, r + 4);
        using (var face = Pens.Fill(Palette.Indigo)) c.DrawCircle(o, r * .76f, face);
        // The lamplighter as a player knows them: the wide straw hat over the face, the red scarf, the lantern's glow.
        using (var glow = Wash.Radial(new(o.X + 13, o.Y + 13), 12, Palette.Gold.Thin(.9f), Palette.Gold.Thin(0))) c.DrawCircle(o.X + 13, o.Y + 13, 12, glow);
        using (var scarf = Pens.Svg($"M{o.X - 11} {o.Y + 8} Q{o.X} {o.Y + 15} {o.X + 11} {o.Y + 8} L{o.X + 14} {o.Y + 20} L{o.X + 8} {o.Y + 14} Q{o.X} {o.Y + 18} {o.X - 11} {o.Y + 12} Z"))
            c.Inked(scarf, Palette.Vermilion, 1.5f);
        // The order matters from here on: the chin covers the scarf's upper edge, and the hat then
        // covers the top of the face.
        using (var chin = Pens.Fill(Palette.Paper.Mix(Palette.Clay, .4f))) c.DrawOval(o.X, o.Y + 4, 8, 6, chin);
        using (var hat = Pens.Svg($"M{o.X - 22} {o.Y + 2} L{o.X} {o.Y - 17} L{o.X + 22} {o.Y + 2} Q{o.X} {o.Y + 6} {o.X - 22} {o.Y + 2} Z"))
            c.Inked(hat, Palette.Gold.Mix(Palette.Paper, .35f), 2);
        using (var weave = Pens.Line(Palette.Clay.Mix(Palette.Ink, .3f), 1))
            for (int i = -2; i <= 2; i++) c.DrawLine(o.X, o.Y - 16, o.X + i * 9, o.Y + 2, weave);
        using var flame = Pens.Fill(Palette.Gold);
        // Painted last, at the centre of the glow, so that nothing laid down since dims it.
        c.DrawCircle(o.X + 13, o.Y + 13, 3.5f, flame);
    }

    static void Card(SKCanvas c, Chance rng, VoragSpecies kind, bool boss)
    {
        var r = new SKRect(6, 6, 174, 234);
        using var frame = Shapes.Notched(r, 12);
        c.Save();
        // Keeps the landscape and figure inside the notched corners. The clip ends with Restore,
        // before the frame is stroked; otherwise the outer half of that line would be cut away.
        c.ClipPath(frame, antialias: true);
        // A kind not named in this chain falls through to Drel, which is how Tobble gets its
        // landscape.
        var district = kind == VoragKinds.Plathe ? District.Drel : kind == VoragKinds.Sirren ? District.Zuver : kind == VoragKinds.Wagrun ? District.Zararav
            : kind == VoragKinds.Vennik ? District.Doro : kind == VoragKinds.Frask ? District.Okudrel : District.Drel;
        Vista.Paint(c, rng, r, district, horizon: .5f, figures: false);
        VoragFigure.PaintFitted(c, kind, boss ? VoragPose.Roar : VoragPose.Idle, new SKRect(16, 24, 164, 222), rng);
        c.Restore();
        // The boss flag, set for each kind but Tobble, picks the gold frame here and the roaring
        // pose above. The brushed ink edge goes over the coloured line.
        c.StrokePath(frame, boss ? Palette.Gold : Palette.Paper, 6);
        Art.Panel.BrushedEdge(c, rng, frame, 4, Palette.Ink);
    }
}
