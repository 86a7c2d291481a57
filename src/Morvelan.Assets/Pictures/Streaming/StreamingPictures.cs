/*
 * Pairs sprite names and sizes with painting callbacks in Folder, most of them built on one shared
 * routine. The jackets are data: a row of Jackets holds four colours and a Subject callback, and
 * PaintJacket lays the same sky, sun, ridges, mist, grain, seal and frame around whichever subject
 * it is given. Banner calls PaintJacket again at a smaller scale, so a change to that method shows
 * in the banners as well as in the jackets. Subjects draw in the jacket's own 300 by 300 space and
 * receive the same Chance as the scenery around them.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Art.Figures.Lamplighter;
using Morvelan.Assets.Art.Icons;
using Morvelan.Assets.Pictures.Startup;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Streaming;

/// <summary>
/// The music player's pictures ("streaming" package, built in as well): a jacket for each of the ten pieces, a
/// print of the place or the moment it belongs to, the album button, the two banners of the introduction and the
/// play icon. No words are painted in: the screens letter them in the player's language.
/// </summary>
public static class StreamingPictures
{
    public const string Prefix = "Sprites/Streaming/";
    /// <summary>
    /// Side of the square a jacket is painted in. The subjects also use fixed coordinates laid out
    /// for 300, such as figure rectangles ending at 280, so changing this number alone would leave
    /// them out of place.
    /// </summary>
    const float Size = 300;

    /// <summary>Each piece's sky (top, low), its sun, its land and what stands in it.</summary>
    sealed record Jacket(SKColor Top, SKColor Low, SKColor Sun, SKColor Land, Action<SKCanvas, Chance> Subject);

    /// <summary>
    /// A row's position is its piece number: index 0 becomes jacket_01 and index 9 jacket_10, so
    /// reordering rows changes which picture carries which name. The table has to stay above
    /// Folder, because static initialisers run in textual order and Folder walks the rows while it
    /// is being built. Inside a subject the order of calls is the depth, which is why the burst or
    /// the blossom comes before the figure.
    /// </summary>
    static readonly Jacket[] Jackets =
    [
        new(Palette.Teal.Mix(Palette.Indigo, .3f), Palette.Gold.Mix(Palette.Paper, .45f), Palette.Vermilion, Palette.Indigo.Mix(Palette.Moss, .3f), Town),
        new(Palette.Indigo, Palette.Teal.Mix(Palette.Paper, .3f), Palette.Gold, Palette.Ink.Mix(Palette.Indigo, .5f),
            (c, rng) => { Drel.Burst(c, rng, new(150, 130), 40, 220, Palette.Paper.Thin(.35f), 36); LamplighterFigure.PaintFitted(c, LamplighterPose.Leap, new SKRect(70, 40, 230, 250), rng); }),
        new(Palette.Ink, Palette.Vermilion.Mix(Palette.Clay, .4f), Palette.Gold, Palette.Ink,
            (c, rng) => VoragFigure.PaintFitted(c, VoragKinds.Plathe, VoragPose.Roar, new SKRect(40, 40, 260, 280), rng)),
        new(Palette.Indigo.Mix(Palette.Ink, .3f), Palette.Clay.Mix(Palette.Gold, .4f), Palette.Paper, Palette.Indigo.Mix(Palette.Ink, .4f), Lamps),
        new(Palette.Teal.Mix(Palette.Paper, .2f), Palette.Paper.Mix(Palette.Vermilion, .15f), Palette.Vermilion.Mix(Palette.Paper, .25f), Palette.Moss,
            (c, rng) => { Blossom(c, rng); VoragFigure.PaintFitted(c, VoragKinds.Plathe, VoragPose.Idle, new SKRect(150, 120, 270, 270), rng); }),
        new(Palette.Indigo, Palette.Vermilion.Mix(Palette.Clay, .4f), Palette.Gold.Mix(Palette.Vermilion, .4f), Palette.Clay.Mix(Palette.Indigo, .5f), Steam),
        new(Palette.Teal.Mix(Palette.Indigo, .3f), Palette.Paper.Mix(Palette.Gold, .3f), Palette.Gold, Palette.Clay.Mix(Palette.Gold, .3f),
            (c, rng) => VoragFigure.PaintFitted(c, VoragKinds.Vennik, VoragPose.Idle, new SKRect(90, 40, 220, 280), rng)),
        new(Palette.Stone.Mix(Palette.Indigo, .4f), Palette.Paper.Mix(Palette.Stone, .3f), Palette.Paper, Palette.Indigo.Mix(Palette.Paper, .35f), Snow),
        new(Palette.Ink.Mix(Palette.Indigo, .5f), Palette.Indigo.Mix(Palette.Teal, .45f), Palette.Paper.Mix(Palette.Gold, .25f), Palette.Ink.Mix(Palette.Indigo, .45f), Town),
        new(Palette.Ink, Palette.Indigo, Palette.Paper.Mix(Palette.Gold, .35f), Palette.Ink.Mix(Palette.Indigo, .3f),
            (c, rng) => { Shrine(c); VoragFigure.PaintFitted(c, VoragKinds.Sirren, VoragPose.Idle, new SKRect(170, 110, 280, 250), rng); }),
    ];

    /// <summary>
    /// The spread captures each row with its number, i + 1, which PaintJacket letters on the seal.
    /// Banner's last argument is the index of its first jacket; 0 and 5 give the two banners
    /// different pieces.
    /// </summary>
    public static PictureFolder Folder { get; } = new("Streaming",
    [
        .. Jackets.Select((j, i) => new Picture($"{Prefix}jacket_{i + 1:00}", Size, Size, (c, rng) => PaintJacket(c, rng, j, i + 1)) { Scale = 1.5f }),
        new(Prefix + "button_album_download", 360, 80, (c, rng) => AlbumButton(c)),
        new(Prefix + "banner_download", 580, 160, (c, rng) => Banner(c, rng, Palette.Vermilion, 0)),
        new(Prefix + "banner_streaming", 580, 160, (c, rng) => Banner(c, rng, Palette.Teal, 5)),
        new(Prefix + "icon_play", 64, 64, (c, _) => IconPen.Draw(c, p => p.Fill("M20 12 L52 32 L20 52 Z"), 0, 0, 64, Palette.Paper)),
    ]);

    /// <summary>
    /// Paints from back to front, and the order is what gives the print its depth: the near ridge
    /// follows the subject so that it can cover its foot, the grain lies over the scenery but under
    /// the seal, and the frame closes the edges last.
    /// </summary>
    static void PaintJacket(SKCanvas c, Chance rng, Jacket j, int number)
    {
        var r = new SKRect(0, 0, Size, Size);
        using (var sky = Wash.Vertical(0, Size * .75f, j.Top, j.Low)) c.DrawRect(r, sky);
        // The centre falls between x 66 and 234, so with a radius of 48 the sun stays inside the
        // picture, from 18 to 282 at the extremes. The last argument is true for a dark sky,
        // judged by adding the top colour's channels: 60, 60, 70 gives 190 and counts as dark, 70,
        // 70, 70 gives 210 and does not.
        Drel.Sun(c, Size * rng.Range(.22f, .78f), Size * .3f, 48, j.Sun, j.Top.Red + j.Top.Green + j.Top.Blue < 200);
        Ridge.Paint(c, rng, Size, Size * .78f, 120, j.Land.Mix(j.Low, .45f), j.Land.Mix(j.Low, .2f), ink: .5f);
        Mist.Bands(c, rng, 10, Size * .6f, 180, 2, 12);
        j.Subject(c, rng);
        Ridge.Paint(c, rng, Size, Size + 10, 60, j.Land, j.Land.Mix(Palette.Ink, .4f), ink: .9f);
        Grain.Everywhere(c, .3f);
        // The piece's number on a small seal, and the ink frame of a print.
        Seal.Paint(c, new(Size - 34, Size - 34), 22, Palette.Vermilion);
        // The baseline sits 9 below the seal's centre, which brings digits of size 24 to its
        // middle.
        Lettering.Text(c, number.ToString(System.Globalization.CultureInfo.InvariantCulture), Size - 34, Size - 25, Lettering.Brush, 24, Palette.Paper);
        using var frame = Pens.Line(Palette.Ink, 8);
        // A pen of 8 is centred on its line, so an inset of 4 makes the frame fill exactly the
        // outer 8 units.
        c.DrawRect(4, 4, Size - 8, Size - 8, frame);
    }

    static void Town(SKCanvas c, Chance rng)
    {
        // Starts left of the edge so the row runs on past the picture: houses at -10, 60, 130, 200
        // and 270.
        for (float x = -10; x < Size; x += 70)
            c.At(x, 250 + rng.Jitter(6), .55f, 0, () => Scenery.House(c, rng));
        c.At(40, 300, .9f, 4, () => Scenery.Pine(c, rng));
    }

    static void Lamps(SKCanvas c, Chance rng)
    {
        foreach (var (x, s) in new[] { (70f, 1.1f), (160f, .8f), (230f, .6f) })
            c.At(x, 270, s, 0, () => Drel.Lamp(c, true));
        // Laid over the lamps, not behind them, so the gold tints them too; it fades to full
        // transparency at its rim and leaves no visible edge.
        using var glow = Wash.Radial(new(150, 150), 150, Palette.Gold.Thin(.35f), Palette.Gold.Thin(0));
        c.DrawRect(0, 0, Size, Size, glow);
    }

    static void Blossom(SKCanvas c, Chance rng)
    {
        using var petal = Pens.Fill(Palette.Paper.Mix(Palette.Vermilion, .35f));
        for (int i = 0; i < 60; i++) c.DrawCircle(rng.Range(0, Size), rng.Range(120, Size), rng.Range(2, 5), petal);
    }

    static void Steam(SKCanvas c, Chance rng)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = 50 + i * 50;
            // The plumes stand at x 50 to 250 and come before the figure, which therefore rises in
            // front of the steam.
            Brush.Stroke(c, new(x, 280), new(x + rng.Jitter(20), 120), 14, Palette.Paper.Thin(.45f), rng.Jitter(30));
        }
        VoragFigure.PaintFitted(c, VoragKinds.Wagrun, VoragPose.Sweep, new SKRect(60, 70, 240, 270), rng);
    }

    static void Snow(SKCanvas c, Chance rng)
    {
        for (float x = 0; x < Size; x += 60) c.At(x, 280, .8f, 0, () => Scenery.Pine(c, rng));
        using var flake = Pens.Fill(Palette.Paper.Thin(.9f));
        for (int i = 0; i < 90; i++) c.DrawCircle(rng.Range(0, Size), rng.Range(0, Size), rng.Range(1, 3.5f), flake);
    }

    static void Shrine(SKCanvas c)
    {
        using var gate = Pens.Svg("M40 130 H150 M50 145 H140 M60 130 V260 M130 130 V260");
        c.StrokePath(gate, Palette.Vermilion, 10);
        using var water = Pens.Fill(Palette.Indigo.Mix(Palette.Teal, .3f).Thin(.8f));
        // The posts reach down to 260 and the water starts at 250, so their last 10 units show
        // through the thinned colour as if standing in it.
        c.DrawRect(0, 250, Size, 60, water);
    }

    /// <summary>The album plaque: vermilion lacquer with a record at its left, room on the right for the words.</summary>
    static void AlbumButton(SKCanvas c)
    {
        Plaque.Paint(c, new SKRect(4, 4, 356, 72), Palette.Vermilion);
        Disc(c, new(46, 36), 26);
    }

    static void Disc(SKCanvas c, SKPoint at, float r)
    {
        using var ink = Pens.Fill(Palette.Ink);
        c.DrawCircle(at, r, ink);
        using var groove = Pens.Line(Palette.Stone.Thin(.6f), 1.2f);
        // Grooves start outside the gold label, which ends at .32 of the radius. A radius of 26
        // gives four, at 11.7, 15.7, 19.7 and 23.7; a radius of 16 gives three.
        for (float g = r * .45f; g < r; g += 4) c.DrawCircle(at, g, groove);
        using var label = Pens.Fill(Palette.Gold);
        c.DrawCircle(at, r * .32f, label);
        using var hole = Pens.Fill(Palette.Ink);
        c.DrawCircle(at, r * .08f, hole);
    }

    /// <summary>A banner: three jackets fanned at the left over a lacquer band, the right left for the words.</summary>
    static void Banner(SKCanvas c, Chance rng, SKColor lacquer, int first)
    {
        var r = new SKRect(4, 4, 576, 156);
        using (var band = Shapes.Notched(r, 14))
        {
            c.FillVertical(band, lacquer.Mix(Palette.Paper, .15f), lacquer.Mix(Palette.Ink, .25f));
            c.Save();
            c.ClipPath(band, antialias: true);
            Drel.Burst(c, rng, new(110, 80), 30, 400, Palette.Paper.Thin(.18f), 30);
            for (int i = 0; i < 3; i++)
            {
                // Takes every second jacket: first 0 shows pieces 1, 3 and 5, first 5 shows 6, 8
                // and 10. The remainder wraps the row but not the number passed to PaintJacket
                // below, so the two agree only while first is 5 or less.
                var jacket = Jackets[(first + i * 2) % Jackets.Length];
                c.Save();
                // These calls apply to the jacket in reverse: it is scaled to 108 across, tilted
                // by -8, 0 or 8 degrees, then moved. Steps of 46 are less than that width, so each
                // jacket overlaps the one before it.
                c.Translate(30 + i * 46, 26 - i * 4);
                c.RotateDegrees(-8 + i * 8, 50, 50);
                c.Scale(.36f);
                PaintJacket(c, rng, jacket, first + i * 2 + 1);
                c.Restore();
            }
            // Ends the clip before the edge is brushed, so that the outer half of the stroke is
            // not cut away.
            c.Restore();
            Panel.BrushedEdge(c, rng, band, 4, Palette.Ink);
        }
        Disc(c, new(540, 40), 16);
    }
}
