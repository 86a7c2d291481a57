/*
 * Turns the town's features into one 256-pixel map image. Paint makes a TileFrame for the asked
 * tile, drops features whose bounds lie too far off, and lays the rest down from the ground up,
 * later layers covering earlier ones. The static helpers get world points as tile pixels from the
 * frame, and take their variety from Hash instead of a random generator, so a repainted tile comes
 * out the same. MapTiles shares one painter among its worker tasks, which works because no call
 * leaves state behind in it: paints, paths and the canvas belong to a single call.
 */
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Game.Map.StreetMap;

/// <summary>
/// Paints one Web Mercator tile of Drel as a woodblock print: paper ground, woods of stamped cedars, lakes and
/// rivers with ink banks and wave cuts, streets lined with roofs, and signs for shrines and landmarks. Everything
/// that repeats (trees, roofs, waves) sits on a grid of the world, not of the tile, so neighbouring tiles meet
/// without a seam.
/// </summary>
public sealed class TilePainter(DrelMapData data)
{
    public const int TileSize = 256;

    /// <summary>Things are painted when they reach into the tile by this many pixels, so strokes cross its edges whole.</summary>
    const float Margin = 40;

    static readonly SKColor Ground = Palette.Paper.Mix(Palette.Clay, .06f);
    static readonly SKColor Field = Palette.Paper.Mix(Palette.Moss, .22f);
    static readonly SKColor Wood = Palette.Moss.Mix(Palette.Paper, .42f);
    static readonly SKColor Canopy = Palette.Moss.Mix(Palette.Indigo, .25f);
    static readonly SKColor WaterFill = Palette.Teal.Mix(Palette.Indigo, .3f).Mix(Palette.Paper, .25f);
    static readonly SKColor Road = Palette.Paper.Mix(SKColors.White, .35f);

    /// <summary>
    /// The returned snapshot outlives the surface, and the caller owns it: MapTiles wraps it in a
    /// texture, TimeColdPaint disposes of it.
    /// </summary>
    public SKImage Paint(int zoom, int tx, int ty)
    {
        using var surface = SKSurface.Create(new SKImageInfo(TileSize, TileSize, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        var c = surface.Canvas;
        var tile = new TileFrame(zoom, tx, ty);
        c.Clear(Ground);
        foreach (var f in data.Fields.Where(tile.Touches)) Area(c, tile, f, Field, Palette.Moss.Mix(Palette.Ink, .3f).WithAlpha(90), 1.2f);
        // The patchwork and grain go down before woods, water and streets, which then paint over
        // them; moved later, they would lie on top of lakes.
        Patches(c, tile);
        Speckle(c, tile);
        foreach (var f in data.Woods.Where(tile.Touches)) { Area(c, tile, f, Wood, Palette.Ink.WithAlpha(120), 1.5f); Trees(c, tile, f); }
        foreach (var f in data.Water.Where(tile.Touches)) { Area(c, tile, f, WaterFill, Palette.Ink, 2.2f); Waves(c, tile, f); }
        foreach (var f in data.Rivers.Where(tile.Touches)) River(c, tile, f);
        // Streets take three passes over the whole list. Roofs come first, so a street covers any
        // roof that a neighbouring street's row puts in its way. Then come all ink casings and
        // only then all fills, so that at a crossing the fills run into each other; casing and
        // filling street by street would draw ink lines across the junction.
        foreach (var f in data.Streets.Where(tile.Touches)) Roofs(c, tile, f);
        foreach (var f in data.Streets.Where(tile.Touches)) Street(c, tile, f, casing: true);
        foreach (var f in data.Streets.Where(tile.Touches)) Street(c, tile, f, casing: false);
        foreach (var p in data.Places) if (tile.Near(p.Lat, p.Lng)) Sign(c, tile.Pixel(p.Lat, p.Lng), p.Kind);
        return surface.Snapshot();
    }

    /// <summary>A tile's pixel frame: where a point of the world lands, and how many pixels a metre is.</summary>
    readonly struct TileFrame(int zoom, int tx, int ty)
    {
        public readonly int Zoom = zoom;
        /// <summary>
        /// Held as long because Speckle multiplies them by 256: from zoom 24 on, world pixel
        /// numbers pass the range of an int.
        /// </summary>
        public readonly long X = tx, Y = ty;
        readonly double scale = Math.Pow(2, zoom);

        /// <summary>
        /// Takes latitude first, while Geo takes longitude first. The tile's own number is
        /// subtracted in double before narrowing to float: at zoom 16 the world is 65536 * 256 =
        /// 16777216 pixels wide, and in its eastern half a float moves only in whole pixels.
        /// </summary>
        public SKPoint Pixel(double lat, double lng)
        {
            var (x, y) = Geo.CoordinatesToTile(lng, lat, Zoom);
            return new SKPoint((float)((x - tx) * TileSize), (float)((y - ty) * TileSize));
        }

        /// <summary>
        /// The world's pixel width over the length of the parallel at this latitude, which is the
        /// equator's 40075016.686 m shrunk by the cosine. At zoom 16 that gives about 0.42 pixels a
        /// metre on the equator and twice that at 60 degrees.
        /// </summary>
        public float PixelsPerMetre(double lat) => (float)(scale * TileSize / (40075016.686 * Math.Cos(lat * Math.PI / 180)));

        /// <summary>
        /// Signs reach little more than 12 pixels from their point, so the margin lets a sign on an
        /// edge be painted in both tiles, each showing its share.
        /// </summary>
        public bool Near(double lat, double lng)
        {
            var p = Pixel(lat, lng);
            return p.X > -Margin && p.Y > -Margin && p.X < TileSize + Margin && p.Y < TileSize + Margin;
        }

        /// <summary>
        /// Pixel y grows southward, so the greatest latitude gives the top of the box. Only
        /// bounding boxes are compared: a bent street may pass this test and still draw nothing in
        /// the tile.
        /// </summary>
        public bool Touches(MapFeature f)
        {
            var a = Pixel(f.Bounds.MaxLat, f.Bounds.MinLng);
            var b = Pixel(f.Bounds.MinLat, f.Bounds.MaxLng);
            return b.X > -Margin && b.Y > -Margin && a.X < TileSize + Margin && a.Y < TileSize + Margin;
        }

        /// <summary>The world grid cells of a spacing in metres that cover this tile, as (latitude, longitude) corners.</summary>
        public IEnumerable<(long I, long J, double Lat, double Lng)> Grid(double metres)
        {
            // The tile is grown by a fifth, about 51 pixels, on each side, so things rooted just
            // outside still reach in. Index 0 is the north-west corner, hence lat0 is the larger
            // latitude and the loop below runs from lat1 up to lat0.
            var (lng0, lat0) = Geo.TileToCoordinates(tx - 0.2, ty - 0.2, Zoom);
            var (lng1, lat1) = Geo.TileToCoordinates(tx + 1.2, ty + 1.2, Zoom);
            // Metres become degrees at 111195 m to a degree of latitude, so 90 m is about 0.00081
            // degrees; a degree of longitude is shorter by the cosine, so its step is wider.
            double dLat = metres / 111195.0, dLng = metres / (111195.0 * Math.Cos(lat0 * Math.PI / 180));
            // Cells are numbered from latitude 0 and longitude 0, not from the tile, which gives
            // Hash a lasting name for each. The point yielded is a cell's south-west corner.
            for (long i = (long)Math.Floor(lat1 / dLat); i <= (long)Math.Ceiling(lat0 / dLat); i++)
                for (long j = (long)Math.Floor(lng0 / dLng); j <= (long)Math.Ceiling(lng1 / dLng); j++)
                    yield return (i, j, i * dLat, j * dLng);
        }
    }

    /// <summary>A number from 0 to 1 fixed by a place in the world and a salt.</summary>
    static float Hash(long i, long j, int salt)
    {
        // The salt gives one cell several unrelated numbers: 1 to 4 serve the grain, 5 to 7 trees,
        // 8 to 10 waves, 11 and 12 patches. Reusing a salt on the same grid would tie two choices
        // together, and altering the mixing rearranges the whole picture.
        ulong h = (ulong)(i * 73856093) ^ (ulong)(j * 19349663) ^ (ulong)(salt * 83492791);
        h ^= h >> 33; h *= 0xff51afd7ed558ccdUL; h ^= h >> 33; h *= 0xc4ceb9fe1a85ec53UL; h ^= h >> 33;
        // The low 24 bits fit a float exactly, so the result can be 0 but never reaches 1.
        return (h & 0xffffff) / (float)0x1000000;
    }

    /// <summary>
    /// Points outside the tile are kept, so that lines cross its edge at the right place and angle.
    /// Closing adds the side from the last point to the first, so areas need not repeat their first
    /// point. The caller disposes of the path.
    /// </summary>
    static SKPath Outline(TileFrame tile, MapFeature f, bool closed)
    {
        var b = new SKPathBuilder();
        for (int i = 0; i < f.Points.Length; i++)
        {
            var p = tile.Pixel(f.Points[i].Lat, f.Points[i].Lng);
            if (i == 0) b.MoveTo(p); else b.LineTo(p);
        }
        if (closed) b.Close();
        return b.Detach();
    }

    /// <summary>Paper grain: dots on the world's pixel grid at this zoom, so they too run on across tiles.</summary>
    static void Speckle(SKCanvas c, TileFrame tile)
    {
        using var dot = new SKPaint { Color = Palette.Clay.WithAlpha(38), IsAntialias = true };
        const int step = 5;
        for (int y = 0; y < TileSize; y += step)
            for (int x = 0; x < TileSize; x += step)
            {
                long gx = tile.X * TileSize + x, gy = tile.Y * TileSize + y;
                // About three in ten grid points get a dot; the shift of up to 5 pixels below
                // hides the regular spacing.
                if (Hash(gx, gy, 1) > .3f) continue;
                c.DrawCircle(x + Hash(gx, gy, 2) * step, y + Hash(gx, gy, 3) * step, .5f + Hash(gx, gy, 4) * .9f, dot);
            }
    }

    /// <summary>The valley's fields, paddies and orchards: a patchwork on a grid of the world, furrowed in ink.</summary>
    static void Patches(SKCanvas c, TileFrame tile)
    {
        const double cell = 90;
        using var fill = new SKPaint { IsAntialias = true };
        using var furrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = Palette.Moss.Mix(Palette.Ink, .4f).WithAlpha(70) };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = Palette.Clay.WithAlpha(90) };
        // The same latitude step as in Grid, so the top of one cell falls on the bottom of the
        // next; change both together.
        double dLat = cell / 111195.0;
        foreach (var (i, j, lat, lng) in tile.Grid(cell))
        {
            float h = Hash(i, j, 11);
            if (h > .62f) continue;
            double dLng = cell / (111195.0 * Math.Cos(lat * Math.PI / 180));
            // The north-west and south-east corners; the inset of 1.5 pixels then leaves a strip
            // of bare ground between neighbours.
            var a = tile.Pixel(lat + dLat, lng);
            var b = tile.Pixel(lat, lng + dLng);
            var r = new SKRect(a.X + 1.5f, a.Y + 1.5f, b.X - 1.5f, b.Y - 1.5f);
            if (r.Right < -4 || r.Bottom < -4 || r.Left > TileSize + 4 || r.Top > TileSize + 4) continue;
            // One number both picks the cell and colours it: below .25 teal, to .45 moss, to .62
            // gold, and above that the ground stays bare.
            fill.Color = h < .25f ? Palette.Teal.Mix(Palette.Paper, .72f) : h < .45f ? Palette.Moss.Mix(Palette.Paper, .7f) : Palette.Gold.Mix(Palette.Paper, .7f);
            c.DrawRect(r, fill);
            c.DrawRect(r, edge);
            bool across = Hash(i, j, 12) < .5f;
            // Furrows stand a sixth of the width apart: 36 pixels wide gives a step of 6. The
            // floor of 3 keeps them from merging when zoomed out, and keeps the loop moving, since
            // a step of 0 would never end it.
            float step = Math.Max(3, r.Width / 6);
            for (float t = step; t < (across ? r.Height : r.Width); t += step)
                if (across) c.DrawLine(r.Left, r.Top + t, r.Right, r.Top + t, furrow);
                else c.DrawLine(r.Left + t, r.Top, r.Left + t, r.Bottom, furrow);
        }
    }

    /// <summary>
    /// The edge is stroked after the fill because half its width lies inside the outline, where the
    /// fill would hide it.
    /// </summary>
    static void Area(SKCanvas c, TileFrame tile, MapFeature f, SKColor fill, SKColor edge, float line)
    {
        using var path = Outline(tile, f, closed: true);
        using (var paint = new SKPaint { Color = fill, IsAntialias = true }) c.DrawPath(path, paint);
        using var stroke = new SKPaint { Color = edge, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = line, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, stroke);
    }

    static void Trees(SKCanvas c, TileFrame tile, MapFeature f)
    {
        using var area = Outline(tile, f, closed: true);
        using var crown = new SKPaint { Color = Canopy, IsAntialias = true };
        using var shade = new SKPaint { Color = Palette.Ink.WithAlpha(150), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.1f };
        using var light = new SKPaint { Color = Palette.Paper.WithAlpha(90), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        // A crown's half-width stands for 9 m, held between 2.5 and 9 pixels. The latitude is that
        // of the wood's first point, not of the tile, so trees are equally large on both sides of
        // a tile edge.
        float r = Math.Clamp(tile.PixelsPerMetre(f.Points[0].Lat) * 9, 2.5f, 9);
        foreach (var (i, j, lat, lng) in tile.Grid(24))
        {
            var p = tile.Pixel(lat, lng);
            p.Offset((Hash(i, j, 5) - .5f) * r * 2, (Hash(i, j, 6) - .5f) * r * 2);
            // Only the tree's own point must lie in the wood, so crowns may lean over its edge. A
            // fifth of the places stay empty as clearings.
            if (!area.Contains(p.X, p.Y) || Hash(i, j, 7) > .8f) continue;
            // A cedar seen from above and a little south: a cone of needles with a lit edge.
            using var cone = new SKPathBuilder();
            cone.MoveTo(p.X, p.Y - r * 1.5f);
            cone.LineTo(p.X + r, p.Y + r * .7f);
            cone.QuadTo(p.X, p.Y + r * 1.1f, p.X - r, p.Y + r * .7f);
            cone.Close();
            using var shape = cone.Detach();
            c.DrawPath(shape, crown);
            c.DrawPath(shape, shade);
            c.DrawLine(p.X - r * .2f, p.Y - r * .9f, p.X - r * .6f, p.Y + r * .4f, light);
        }
    }

    static void Waves(SKCanvas c, TileFrame tile, MapFeature f)
    {
        using var area = Outline(tile, f, closed: true);
        using var wave = new SKPaint { Color = Palette.Paper.WithAlpha(150), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.3f, StrokeCap = SKStrokeCap.Round };
        c.Save();
        // The clip ends wave cuts at the shore. It must be undone by the Restore below, or the
        // rivers, streets and signs painted later would show only inside this lake.
        c.ClipPath(area, antialias: true);
        foreach (var (i, j, lat, lng) in tile.Grid(45))
        {
            if (Hash(i, j, 8) > .55f) continue;
            var p = tile.Pixel(lat, lng);
            p.Offset(Hash(i, j, 9) * 10, Hash(i, j, 10) * 10);
            using var arc = new SKPathBuilder();
            arc.MoveTo(p.X - 7, p.Y);
            arc.QuadTo(p.X - 3.5f, p.Y - 4, p.X, p.Y);
            arc.QuadTo(p.X + 3.5f, p.Y - 4, p.X + 7, p.Y);
            using var path = arc.Detach();
            c.DrawPath(path, wave);
        }
        c.Restore();
    }

    /// <summary>
    /// Three strokes of one paint, each narrower and on top of the last: a river 10 pixels wide
    /// gets 14 of ink, leaving a 2-pixel bank on either side, then 10 of water, then a 1.2-pixel
    /// current line. A feature without a width has 0 metres and is drawn 3 pixels wide.
    /// </summary>
    static void River(SKCanvas c, TileFrame tile, MapFeature f)
    {
        float w = Math.Max(3, f.WidthMetres * tile.PixelsPerMetre(f.Points[0].Lat));
        using var path = Outline(tile, f, closed: false);
        using var bank = new SKPaint { Color = Palette.Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w + 4, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, bank);
        bank.Color = WaterFill;
        bank.StrokeWidth = w;
        c.DrawPath(path, bank);
        bank.Color = Palette.Paper.WithAlpha(110);
        bank.StrokeWidth = Math.Max(1, w * .12f);
        // Set last, since it would break up the bank and the water too. The dashes are counted
        // from the river's first point, which lets them run on across tiles.
        bank.PathEffect = SKPathEffect.CreateDash([9, 14], 0);
        c.DrawPath(path, bank);
    }

    /// <summary>
    /// Streets are drawn wider than life, 1.6 times for main ones and 1.4 for others, with a least
    /// width that keeps them visible when zoomed out or when the data gives no width. Roofs relies
    /// on the same figure to stand clear of the street.
    /// </summary>
    static float StreetWidth(TileFrame tile, MapFeature f) =>
        Math.Max(f.Kind == "main" ? 4 : 2.2f, f.WidthMetres * tile.PixelsPerMetre(f.Points[0].Lat) * (f.Kind == "main" ? 1.6f : 1.4f));

    static void Street(SKCanvas c, TileFrame tile, MapFeature f, bool casing)
    {
        float w = StreetWidth(tile, f);
        using var path = Outline(tile, f, closed: false);
        using var paint = new SKPaint
        {
            Color = casing ? Palette.Ink : f.Kind == "main" ? Palette.Gold.Mix(Palette.Paper, .55f) : Road,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = casing ? w + 3 : w,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        c.DrawPath(path, paint);
    }

    /// <summary>Roofs along both sides of a street, turned to face it, every few metres of its length.</summary>
    static void Roofs(SKCanvas c, TileFrame tile, MapFeature f)
    {
        if (f.Kind == "track") return;
        float ppm = tile.PixelsPerMetre(f.Points[0].Lat);
        float size = Math.Max(4, 15 * ppm), gap = Math.Max(size * 1.3f, 19 * ppm);
        // From the street's middle to the roof's: half the street, 2 pixels, and .55 of the roof's
        // size. The roof reaches back only .42 of its size, so it clears the casing, which takes
        // 1.5 pixels.
        float offset = StreetWidth(tile, f) / 2 + 2 + size * .55f;
        using var tileInk = new SKPaint { Color = Palette.Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Clamp(size * .1f, .7f, 1.4f) };
        using var roof = new SKPaint { IsAntialias = true };
        // Counts places along the whole street, including those left empty or outside the tile,
        // because it feeds Hash: counting only painted roofs would give one house different
        // colours in neighbouring tiles.
        int n = 0;
        for (int s = 0; s + 1 < f.Points.Length; s++)
        {
            var a = tile.Pixel(f.Points[s].Lat, f.Points[s].Lng);
            var b = tile.Pixel(f.Points[s + 1].Lat, f.Points[s + 1].Lng);
            float len = SKPoint.Distance(a, b);
            // Points that fall together have no direction, and dividing by their distance would
            // spoil the coordinates.
            if (len < 1) continue;
            var dir = new SKPoint((b.X - a.X) / len, (b.Y - a.Y) / len);
            var normal = new SKPoint(-dir.Y, dir.X);
            float degrees = MathF.Atan2(dir.Y, dir.X) * 180 / MathF.PI;
            // Roofs keep off the corners: with a length of 30 and a gap of 8 they stand at 4, 12
            // and 20, and a stretch of .8 gap or less gets none.
            for (float t = gap * .5f; t < len - gap * .3f; t += gap, n++)
            {
                foreach (int side in new[] { -1, 1 })
                {
                    float h = Hash(s, n * 2 + side, f.Points.Length);
                    // Leaves about 18 in 100 places empty; the same number then chooses the roof's
                    // colour.
                    if (h > .82f) continue;
                    var p = new SKPoint(a.X + dir.X * t + normal.X * offset * side, a.Y + dir.Y * t + normal.Y * offset * side);
                    if (p.X < -Margin || p.Y < -Margin || p.X > TileSize + Margin || p.Y > TileSize + Margin) continue;
                    roof.Color = h < .5f ? Palette.Indigo.Mix(Palette.Stone, h) : h < .7f ? Palette.Clay.Mix(Palette.Ink, .15f) : Palette.Stone.Mix(Palette.Indigo, .3f);
                    c.Save();
                    // Move first, then turn, so the rectangle centred on the origin turns about
                    // its own middle and its ridge runs along the street.
                    c.Translate(p);
                    c.RotateDegrees(degrees);
                    var r = new SKRect(-size * .5f, -size * .42f, size * .5f, size * .42f);
                    c.DrawRect(r, roof);
                    c.DrawRect(r, tileInk);
                    c.DrawLine(r.Left, 0, r.Right, 0, tileInk);
                    c.Restore();
                }
            }
        }
    }

    /// <summary>A shrine's gate in vermilion, or a landmark's round gold sign with its mark.</summary>
    static void Sign(SKCanvas c, SKPoint p, string kind)
    {
        using var ink = new SKPaint { Color = Palette.Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, StrokeCap = SKStrokeCap.Round };
        if (kind == "shrine")
        {
            using var red = new SKPaint { Color = Palette.Vermilion, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.4f, StrokeCap = SKStrokeCap.Round };
            c.DrawLine(p.X - 11, p.Y - 9, p.X + 11, p.Y - 9, ink);
            c.DrawLine(p.X - 10, p.Y - 9, p.X + 10, p.Y - 9, red);
            c.DrawLine(p.X - 8, p.Y - 4, p.X + 8, p.Y - 4, red);
            c.DrawLine(p.X - 6, p.Y - 9, p.X - 6, p.Y + 9, red);
            c.DrawLine(p.X + 6, p.Y - 9, p.X + 6, p.Y + 9, red);
            return;
        }
        using var disc = new SKPaint { Color = Palette.Gold, IsAntialias = true };
        c.DrawCircle(p, 10, disc);
        c.DrawCircle(p, 10, ink);
        // Thinned only after the rim is drawn, for the finer marks inside the disc.
        ink.StrokeWidth = 1.6f;
        switch (kind)
        {
            case "clock":
                c.DrawCircle(p, 5.5f, ink);
                c.DrawLine(p.X, p.Y, p.X, p.Y - 4, ink);
                c.DrawLine(p.X, p.Y, p.X + 3, p.Y + 1, ink);
                break;
            case "bridge":
                // Starts at the left and sweeps clockwise over the top, giving the upper half of
                // the oval as the bridge's arch.
                c.DrawArc(new SKRect(p.X - 7, p.Y - 4, p.X + 7, p.Y + 8), 180, 180, false, ink);
                c.DrawLine(p.X - 7, p.Y - 1, p.X + 7, p.Y - 1, ink);
                break;
            case "spring":
                for (int i = -1; i <= 1; i++) c.DrawLine(p.X + i * 3.5f, p.Y + 4, p.X + i * 3.5f + 1.5f, p.Y - 5, ink);
                break;
            case "store":
                c.DrawRect(p.X - 5, p.Y - 3, 10, 8, ink);
                c.DrawLine(p.X - 7, p.Y - 3, p.X, p.Y - 7, ink);
                c.DrawLine(p.X, p.Y - 7, p.X + 7, p.Y - 3, ink);
                break;
            case "dam":
                c.DrawLine(p.X - 6, p.Y - 5, p.X - 3, p.Y + 5, ink);
                c.DrawLine(p.X + 6, p.Y - 5, p.X + 3, p.Y + 5, ink);
                c.DrawLine(p.X - 6, p.Y - 5, p.X + 6, p.Y - 5, ink);
                break;
            // Takes landmarks without a kind, which Parse leaves as an empty string, and kinds not
            // listed above: a plain ring.
            default:
                c.DrawCircle(p, 3, ink);
                break;
        }
    }
}
