using SkiaSharp;

namespace Morvelan.Engine.Rendering;

/// <summary>
/// A camera's world drawn far to near, where runs of renderers that stood still the frames before are drawn from
/// one kept picture of the screen each. A view that stands (a panorama and a giant before it, while the player
/// frames a photo) costs one plain picture instead of every large quad seen in perspective; what moves (a
/// breathing glow, drifting clouds) is drawn between the kept pictures as it was, so the order stays.
/// </summary>
public sealed class KeptWorld : IDisposable
{
    /// <summary>The frames a renderer must have looked the same before it joins a kept run.</summary>
    const int StillFrames = 2;

    /// <summary>A run is kept only when it draws at least this many renderers, or covers the screen with the clear.</summary>
    const int LeastKept = 2;

    readonly struct Item(WorldRenderer renderer, SKMatrix matrix, SKMatrix44? perspective)
    {
        public WorldRenderer Renderer { get; } = renderer;
        public SKMatrix Matrix { get; } = matrix;
        public SKMatrix44? Perspective { get; } = perspective;
    }

    sealed class Run
    {
        public SKSurface? Surface;
        public SKImage? Image;
        public int Look;

        /// <summary>Where on the screen the picture holds pixels, in device pixels; none for the whole screen.</summary>
        public SKRectI? Covers;

        public void Dispose()
        {
            Image?.Dispose();
            Image = null;
            Surface?.Dispose();
            Surface = null;
        }
    }

    /// <summary>How each renderer looked when last drawn, and for how many frames running it has looked so.</summary>
    readonly Dictionary<WorldRenderer, (int Look, int Same, long Seen)> history = new(ReferenceEqualityComparer.Instance);
    readonly List<Item> items = [];
    readonly List<Run> runs = [];
    readonly List<WorldRenderer> gone = [];
    long frame;

    // Made once, so a frame makes nothing native.
    readonly SKPaint clearPaint = new();
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>Starts a camera's frame.</summary>
    public void Begin() => items.Clear();

    /// <summary>Adds the next renderer, far to near, with the canvas transform it is drawn under.</summary>
    public void Add(WorldRenderer renderer, SKMatrix matrix) => items.Add(new Item(renderer, matrix, null));

    /// <summary>Adds the next renderer, far to near, drawn under a perspective transform.</summary>
    public void Add(WorldRenderer renderer, SKMatrix44 matrix) => items.Add(new Item(renderer, default, matrix));

    /// <summary>
    /// Draws what was added, after the camera's clear colour when it has one. With <paramref name="keep"/> off every
    /// renderer is drawn as it is (a picture of its own, a texture a camera draws into). With <paramref name="cleared"/>
    /// the target holds that colour already: it is filled again only inside a kept run's picture, which is then copied
    /// over the screen rather than blended onto it.
    /// </summary>
    public void Draw(SKCanvas target, SKMatrix baseMatrix, SKColor? clear, float width, float height, bool keep, bool cleared = false)
    {
        frame++;
        if (!keep)
        {
            if (!cleared) DrawClear(target, baseMatrix, clear, width, height);
            foreach (var item in items) DrawItem(target, item);
            return;
        }
        var screen = target.DeviceClipBounds;
        int runIndex = 0, i = 0;
        bool first = true;
        while (i < items.Count)
        {
            var look = new HashCode();
            look.Add(screen);
            look.Add(baseMatrix);
            look.Add(first ? clear : null);
            int end = i;
            // Each renderer is asked once a frame: the one that ends a run is drawn as it is, after the run.
            while (end < items.Count && Still(items[end], ref look)) end++;
            bool withClear = first && clear != null;
            if (end - i >= LeastKept || (withClear && end > i))
                DrawRun(target, runIndex++, i, end, look.ToHashCode(), withClear ? (baseMatrix, clear, width, height) : null);
            else
            {
                if (first && !cleared) DrawClear(target, baseMatrix, clear, width, height);
                for (int j = i; j < end; j++) DrawItem(target, items[j]);
            }
            first = false;
            if (end < items.Count) DrawItem(target, items[end]);
            i = end + 1;
        }
        if (first && !cleared) DrawClear(target, baseMatrix, clear, width, height);
        for (int r = runIndex; r < runs.Count; r++) runs[r].Dispose();
        if (runs.Count > runIndex) runs.RemoveRange(runIndex, runs.Count - runIndex);
        Forget();
    }

    /// <summary>Whether the renderer looks as it did the frames before (its place on screen, its picture and colour), noting how it looks now.</summary>
    bool Still(Item item, ref HashCode runLook)
    {
        var r = item.Renderer;
        int? own = LookOf(r, item);
        var (last, same, _) = history.GetValueOrDefault(r, (0, 0, 0));
        same = own is { } o && o == last && same > 0 ? same + 1 : 1;
        history[r] = (own ?? 0, own == null ? 0 : same, frame);
        if (own == null || same <= StillFrames) return false;
        runLook.Add(r);
        runLook.Add(own.Value);
        return true;
    }

    /// <summary>The look of the renderers whose drawing follows from what they hold; none for those that may change by themselves.</summary>
    static int? LookOf(WorldRenderer r, Item item)
    {
        var look = new HashCode();
        if (item.Perspective is { } p)
        {
            look.Add(p.Matrix);
        }
        else look.Add(item.Matrix);
        switch (r)
        {
            case SpriteRenderer s:
                look.Add(s.Sprite);
                look.Add(s.Sprite?.Image);
                look.Add(s.Color);
                look.Add(s.FlipX);
                break;
            case PanoramaPanel panel:
                look.Add(panel.Image);
                look.Add(panel.Size);
                break;
            case ParticleSystem { IsAlive: false }:
                // Stopped with none left, it draws nothing wherever it stands.
                return 0;
            case PlaneRenderer plane:
                look.Add(plane.Texture);
                look.Add(plane.Texture?.Image);
                look.Add(plane.Color);
                look.Add(plane.Haze);
                break;
            default:
                return null;
        }
        return look.ToHashCode();
    }

    void DrawRun(SKCanvas target, int index, int start, int end, int look, (SKMatrix Base, SKColor? Color, float Width, float Height)? clear)
    {
        if (runs.Count <= index) runs.Add(new Run());
        var run = runs[index];
        var screen = target.DeviceClipBounds;
        if (run.Image == null || run.Look != look)
        {
            // The old picture goes first, so that drawing into its surface again copies nothing.
            run.Image?.Dispose();
            run.Image = null;
            var info = new SKImageInfo(Math.Max(1, screen.Right), Math.Max(1, screen.Bottom), SKColorType.Rgba8888, SKAlphaType.Premul);
            if (run.Surface == null || run.Surface.Canvas.DeviceClipBounds.Right != info.Width || run.Surface.Canvas.DeviceClipBounds.Bottom != info.Height)
            {
                run.Surface?.Dispose();
                run.Surface = target.Context is GRRecordingContext gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
            }
            if (run.Surface == null)
            {
                if (clear is { } c) DrawClear(target, c.Base, c.Color, c.Width, c.Height);
                for (int j = start; j < end; j++) DrawItem(target, items[j]);
                return;
            }
            var into = run.Surface.Canvas;
            into.RestoreToCount(1);
            into.ResetMatrix();
            into.Clear(SKColors.Transparent);
            into.ClipRect(screen);
            if (clear is { } k) DrawClear(into, k.Base, k.Color, k.Width, k.Height);
            for (int j = start; j < end; j++) DrawItem(into, items[j]);
            run.Covers = clear == null ? Covered(start, end, screen) : null;
            run.Image = run.Surface.Snapshot();
            run.Look = look;
        }
        int saves = target.Save();
        target.ResetMatrix();
        // A run that starts with the clear covers the whole view: copied, not blended, it costs about a plain picture.
        // Any other is blended only where its renderers fall: a figure standing in the view costs its own area.
        if (run.Covers is { } part) target.DrawImage(run.Image, part, part, SKSamplingOptions.Default, null);
        else target.DrawImage(run.Image, 0, 0, SKSamplingOptions.Default, clear != null ? copy : null);
        target.RestoreToCount(saves);
    }

    /// <summary>
    /// The part of the screen the renderers from <paramref name="start"/> to <paramref name="end"/> can draw on, in
    /// device pixels; none when one of them may reach anywhere (no known bounds, or a corner behind the eye).
    /// </summary>
    SKRectI? Covered(int start, int end, SKRectI screen)
    {
        var covered = SKRectI.Empty;
        for (int i = start; i < end; i++)
        {
            var item = items[i];
            if (item.Renderer is ParticleSystem { IsAlive: false }) continue;
            if (item.Renderer.CanvasBounds is not { } bounds) return null;
            // A little beyond the bounds the renderer gives: a panorama's panels overlap their share of the ring.
            bounds.Inflate(bounds.Width * BoundsMargin, bounds.Height * BoundsMargin);
            var m = item.Perspective is { } p ? p.Matrix : item.Matrix;
            if (Projection.OnScreen(m, bounds) is not { } r) return null;
            // Whole pixels, and the soft edge a filtered picture spreads past its rectangle.
            var part = SKRectI.Ceiling(new SKRect(r.Left - EdgePixels, r.Top - EdgePixels, r.Right + EdgePixels, r.Bottom + EdgePixels), outwards: true);
            covered = covered.IsEmpty ? part : SKRectI.Union(covered, part);
        }
        covered.Intersect(screen);
        return covered;
    }

    /// <summary>How much wider, as a share of each side, a renderer may draw than its bounds say.</summary>
    const float BoundsMargin = 0.01f;

    /// <summary>The pixels a picture's filtered, anti-aliased edge reaches past its rectangle.</summary>
    const float EdgePixels = 2;

    void DrawClear(SKCanvas canvas, SKMatrix baseMatrix, SKColor? clear, float width, float height)
    {
        if (clear is not { } color) return;
        canvas.SetMatrix(baseMatrix);
        clearPaint.Color = color;
        canvas.DrawRect(0, 0, width, height, clearPaint);
    }

    static void DrawItem(SKCanvas canvas, Item item)
    {
        canvas.Save();
        if (item.Perspective is { } p) canvas.SetMatrix(p);
        else canvas.SetMatrix(item.Matrix);
        item.Renderer.DrawLocal(canvas);
        canvas.Restore();
    }

    /// <summary>Forgets renderers not drawn this frame, so a renderer that has gone is not held.</summary>
    void Forget()
    {
        foreach (var (r, h) in history)
            if (h.Seen != frame) gone.Add(r);
        foreach (var r in gone) history.Remove(r);
        gone.Clear();
    }

    /// <summary>Lets go of the kept pictures, on the thread that draws.</summary>
    public void Dispose()
    {
        foreach (var run in runs) run.Dispose();
        runs.Clear();
        history.Clear();
    }
}
