using System.Globalization;
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Icons;
using Morvelan.Assets.Pictures.SelectAR;
using Morvelan.Assets.Pictures.Startup;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.ARMap;

/// <summary>
/// The spot map's pictures: the spot's pin, small while the player is away and big (with its lens burst) once they
/// stand inside, and a card per spot and language. Pins are painted at three pixels a unit: the map shows them at 0.3.
/// </summary>
public static class ARMapPictures
{
    const string Sprites = "Sprites/ARMap/";

    public static PictureFolder Folder { get; } = new("ARMap",
    [
        new(Sprites + "ar-pin_min", 80, 110, (c, _) => Pin(c, big: false)) { Scale = 3 },
        new(Sprites + "ar-pin_big", 120, 160, (c, _) => Pin(c, big: true)) { Scale = 3 },
        .. SpotList.All.SelectMany(s => new Picture[]
        {
            new(Sprites + "card_ar" + s.Id.ToString(CultureInfo.InvariantCulture), 180, 240, (c, rng) => Card(c, rng, s, s.NameJp)),
            new(Sprites + "card_ar" + s.Id.ToString(CultureInfo.InvariantCulture) + "_en", 180, 240, (c, rng) => Card(c, rng, s, s.NameEn)),
        }),
    ]);

    static SKPath Drop(float w, float h, float r, float top)
    {
        float cx = w / 2, cy = r + top;
        var b = new SKPathBuilder();
        b.MoveTo(cx, h - 2);
        b.CubicTo(cx - r * .35f, h - r * .9f, cx - r, cy + r * .8f, cx - r, cy);
        b.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 180, 180, false);
        b.CubicTo(cx + r, cy + r * .8f, cx + r * .35f, h - r * .9f, cx, h - 2);
        b.Close();
        return b.Detach();
    }

    /// <summary>A teal pin with a camera on its face; the big one stands in a gold burst, so "you are here" reads from afar.</summary>
    static void Pin(SKCanvas c, bool big)
    {
        float w = big ? 120 : 80, h = big ? 160 : 110, r = big ? w * .34f : w * .42f, top = big ? 18 : 4;
        if (big)
        {
            var burst = new SKPathBuilder();
            for (int i = 0; i < 16; i++)
            {
                float a = i * MathF.Tau / 16, rr = i % 2 == 0 ? w * .49f : w * .32f;
                var p = new SKPoint(w / 2 + MathF.Cos(a) * rr, r + top + MathF.Sin(a) * rr);
                if (i == 0) burst.MoveTo(p); else burst.LineTo(p);
            }
            burst.Close();
            using var star = burst.Detach();
            c.Inked(star, Palette.Gold, 2.5f);
        }
        using var drop = Drop(w, h, r, top);
        using (var shadow = Pens.Fill(Palette.Ink.Thin(.35f))) c.DrawOval(w / 2, h - 3, r * .5f, 4, shadow);
        var lacquer = big ? Palette.Vermilion : Palette.Teal;
        c.FillVertical(drop, lacquer.Mix(Palette.Paper, .25f), lacquer, lacquer.Mix(Palette.Ink, .35f));
        c.StrokePath(drop, Palette.Ink, big ? 4 : 3);
        var centre = new SKPoint(w / 2, r + top);
        using (var face = Pens.Fill(Palette.Paper)) c.DrawCircle(centre, r * .72f, face);
        float icon = r * 1.1f;
        IconPen.Draw(c, IconSet.Named("camera"), centre.X - icon / 2, centre.Y - icon / 2, icon, Palette.Ink);
    }

    static void Card(SKCanvas c, Chance rng, ListedSpot s, string name)
    {
        var r = new SKRect(6, 6, 174, 234);
        using var frame = Shapes.Notched(r, 12);
        c.FillPath(frame, Palette.Paper);
        SelectARPictures.SpotPicture(c, rng, s, new SKRect(14, 14, 166, 170));
        float size = 22;
        var lines = Split(name);
        foreach (var l in lines) while (Words.Measure(l, size) > 150) size -= 1;
        for (int i = 0; i < lines.Length; i++)
            Lettering.Text(c, lines[i], 90, 196 + i * (size + 4) - (lines.Length - 1) * (size + 4) / 2 + size * .3f, Lettering.Brush, size, Palette.Ink);
        c.StrokePath(frame, Palette.Ink, 5);
        Panel.BrushedEdge(c, rng, frame, 3, Palette.Ink);
    }

    /// <summary>A long name in two lines, broken at the space nearest its middle.</summary>
    static string[] Split(string name)
    {
        if (Words.Measure(name, 22) <= 150 || !name.Contains(' ')) return [name];
        int mid = name.Length / 2, best = -1;
        for (int i = 0; i < name.Length; i++) if (name[i] == ' ' && (best < 0 || Math.Abs(i - mid) < Math.Abs(best - mid))) best = i;
        return [name[..best], name[(best + 1)..]];
    }
}
