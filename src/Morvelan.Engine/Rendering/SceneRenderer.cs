using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using SkiaSharp;

namespace Morvelan.Engine.Rendering;

/// <summary>
/// Draws a frame: each camera's world, far to near, then the interface trees in sorting order. The canvas
/// given is in screen units with y down; engine coordinates have y up and are flipped here.
/// </summary>
public sealed class SceneRenderer(GameContext game) : IDisposable
{
    readonly List<(WorldRenderer r, float depth)> visible = [];
    readonly KeptWorld world = new();

    /// <summary>Drawn over everything, for full-screen effects (flashes, fades) that screens add.</summary>
    public List<Action<SKCanvas>> Overlays { get; } = [];

    /// <summary>Moves the worlds' picture under the interface (screen shake, zoom), in canvas units.</summary>
    public SKMatrix WorldTransform { get; set; } = SKMatrix.Identity;

    public void ResetWorldTransform() => WorldTransform = SKMatrix.Identity;

    float H => game.Screen.Height;

    /// <summary>
    /// A blurred backdrop is read back and blurred once, when its dialog opens, and drawn again while the dialog
    /// stands: the screen under a modal dialog holds still, and blurring the whole screen costs several frames. It is
    /// made anew when the scene behind changes, or when the game says that what lies behind has changed.
    /// </summary>
    sealed class Backdrop(SKImage image, float sigma, long madeAt, Scene? scene, int generation, long serial)
    {
        public SKImage Image { get; } = image;
        /// <summary>Tells this picture from every other made, for the looks of the runs kept over it.</summary>
        public long Serial { get; } = serial;
        public float Sigma { get; } = sigma;
        public long UsedAt { get; set; } = madeAt;

        public bool Fits(float sigma, Scene? scene, int generation) => Sigma == sigma && scene == Scene && generation == Generation;

        Scene? Scene { get; } = scene;
        int Generation { get; } = generation;
    }

    int backdropGeneration;
    /// <summary>Counts the kept pictures made, backdrops and runs, to tell each from every other.</summary>
    long picturesMade;

    /// <summary>Blurs every backdrop afresh at its next frame: for a screen that changes what lies behind its dialog.</summary>
    public void RefreshBackdrops() => backdropGeneration++;

    readonly Dictionary<GameObject, Backdrop> backdrops = [];
    readonly List<SKImage> spent = [];
    Func<SKImage?>? snapshot;
    bool keepBackdrops;
    long frame;

    /// <summary>
    /// Draws the frame. With <paramref name="snapshot"/>, which reads back what the canvas holds so far, blurred
    /// backdrops are kept between frames; without it each is blurred as it is drawn.
    /// </summary>
    public void Render(SKCanvas canvas, Func<SKImage?>? snapshot = null)
    {
        Frame = new DrawnFrame(canvas.TotalMatrix, snapshot, game.Time.FrameCount);
        // The look of what is drawn now is known only when this frame asked whether it changed.
        shownLook = lookAsked;
        lookAsked = null;
        Render(canvas, snapshot, keep: true);
    }

    int? shownLook, lookAsked;
    SKMatrix? lastHost;

    /// <summary>
    /// Whether this frame would draw other than the frame last drawn on the same target: always for a world a camera
    /// draws, a screen effect, or an element that may change by itself; otherwise when the look of any interface
    /// element has changed (its place, size, colour, picture, text, the alpha it is drawn with).
    /// </summary>
    public bool Changed()
    {
        lookAsked = ScreenLook();
        return lookAsked == null || lookAsked != shownLook;
    }

    /// <summary>The look of the whole screen, or null when something on it may change with none of its look changed.</summary>
    int? ScreenLook()
    {
        if (Overlays.Count > 0) return null;
        var look = new HashCode();
        look.Add(WorldTransform);
        look.Add(H);
        look.Add(game.Scenes.Active);
        look.Add(backdropGeneration);
        game.Scenes.CollectObjects(objects);
        var roots = InterfaceRoots();
        // What a kept blurred backdrop hides, as the frame before drew it, cannot change the picture.
        coverPath.Clear();
        int covered = lastHost is { } host ? Covered(roots, host, asking: true) : -1;
        foreach (var cam in Cameras())
        {
            if (cam.TargetTexture != null) return null;
            if (covered >= 0) continue;
            look.Add(cam.ClearColor);
            foreach (var o in objects)
                if (o.ActiveInHierarchy && (cam.CullingMask & (1 << o.Layer)) != 0)
                    foreach (var c in o.Components)
                        if (c is WorldRenderer { Enabled: true }) return null;
        }
        int graphics = 0;
        for (int i = Math.Max(covered, 0); i < roots.Count; i++)
            if (!Still(roots[i], 1, ref look, ref graphics, blurs: true)) return null;
        return look.ToHashCode();
    }

    /// <summary>The frame last drawn on screen, which a photo reads at the end of that frame.</summary>
    public DrawnFrame? Frame { get; private set; }

    void Render(SKCanvas canvas, Func<SKImage?>? snapshot, bool keep)
    {
        this.snapshot = snapshot;
        keepBackdrops = keep;
        if (keep) frame++;
        bandsRead = 0;
        if (keep) ScanKept();
        var host = canvas.TotalMatrix;
        if (keep) lastHost = host;
        onScreen = canvas;
        bare = true;
        groundDue = true;
        under = null;
        underSerial = 0;
        underRun = null;
        masks = 0;
        var roots = InterfaceRoots();
        // What lies under a kept backdrop is hidden by it: only a camera drawing into a texture still draws.
        coverPath.Clear();
        // Only a backdrop kept from an earlier frame can hide this one's drawing; with none, nothing is looked for.
        screen = canvas.DeviceClipBounds;
        int covered = keep ? Covered(roots, host, asking: false) : -1;
        game.Scenes.CollectObjects(objects);
        if (canvas.Context is GRRecordingContext gpu && game.Scenes.Active != uploadedFor)
        {
            uploadedFor = game.Scenes.Active;
            Upload(gpu);
        }
        foreach (var cam in Cameras())
        {
            // A camera that may draw on screen leaves the frame other than its clear colour.
            bool ground = covered < 0 && cam.TargetTexture == null && DrawsOnScreen(cam);
            if (ground) bare = false;
            if (covered < 0 || cam.TargetTexture != null) DrawWorld(canvas, host, cam, ground);
        }
        keepRuns = keep && (canvas.Context is GRRecordingContext || KeepsRunsWithoutGpu);
        screen = canvas.DeviceClipBounds;
        int over = roots.Count;
        // With no screen effect to go between them, the trees over effects and those under are one sequence, whose
        // still runs are kept together: a loading screen and the dialog over it, one picture over the screen.
        if (Overlays.Count > 0)
            for (int i = 0; i < sortedRoots.Count; i++)
                if (sortedRoots[i].order >= Canvas.OverScreenEffects) { over = i; break; }
        DrawAll(canvas, host, roots, Math.Max(covered, 0), over, 1);
        canvas.SetMatrix(host);
        if (Overlays.Count > 0)
        {
            LayGround(canvas);
            bare = false;
        }
        foreach (var overlay in Overlays) overlay(canvas);
        DrawAll(canvas, host, roots, Math.Max(covered, over), roots.Count, 1);
        canvas.SetMatrix(host);
        LayGround(canvas);
        if (keepRuns)
        {
            Sweep(runs);
            Sweep(groundRuns);
        }
        if (keepRuns && frame % SeenSweep == 0)
            foreach (var (node, last) in seen)
                if (last.Frame < frame - SeenSweep) seen.Remove(node);
        if (keep && backdrops.Count > 0)
            foreach (var (node, kept) in backdrops)
                if (kept.UsedAt != frame)
                {
                    // Removing the entry being visited is allowed while enumerating a dictionary.
                    kept.Image.Dispose();
                    backdrops.Remove(node);
                }
        foreach (var image in spent) image.Dispose();
        spent.Clear();
        this.snapshot = null;
        onScreen = null;
    }

    /// <summary>Lets go of the kept runs not drawn this frame.</summary>
    void Sweep(Dictionary<GameObject, KeptRun> store)
    {
        if (store.Count == 0) return;
        // Removing the entry being visited is allowed while enumerating a dictionary.
        foreach (var (first, run) in store)
            if (run.UsedAt != frame)
            {
                run.Dispose();
                store.Remove(first);
            }
    }

    /// <summary>Whether the camera draws anything on screen: a clear colour of its own, or a world element it sees.</summary>
    bool DrawsOnScreen(Camera cam)
    {
        if (cam.ClearColor != null) return true;
        foreach (var o in objects)
            if (o.ActiveInHierarchy && (cam.CullingMask & (1 << o.Layer)) != 0)
                foreach (var c in o.Components)
                    if (c is WorldRenderer { Enabled: true }) return true;
        return false;
    }

    /// <summary>What every frame is cleared to before anything is drawn.</summary>
    static readonly SKColor FrameClear = new(0x1b, 0x1a, 0x24);

    /// <summary>
    /// The canvas of the frame being drawn, whether nothing has been drawn on it over the clear colour, and whether that
    /// colour is still to be laid: a kept picture that holds it is copied over the whole screen in its place.
    /// </summary>
    SKCanvas? onScreen;
    bool bare, groundDue;

    /// <summary>
    /// A kept picture that holds all drawn so far over the whole screen (a blurred backdrop, or a run kept over the clear
    /// colour), laid in place of the clear colour when something is drawn over it; none for that colour.
    /// </summary>
    SKImage? under;
    long underSerial;
    /// <summary>The kept run whose picture <see cref="under"/> is, if it is one.</summary>
    KeptRun? underRun;

    /// <summary>Lays a picture that holds the screen so far as the ground of what follows, to be copied when first needed.</summary>
    void LayLater(SKImage picture, long serial, KeptRun? run = null)
    {
        under = picture;
        underSerial = serial;
        underRun = run;
        groundDue = true;
        bare = true;
    }

    /// <summary>How many clips of masks are in force on the frame's canvas: under one, nothing is left to lay later.</summary>
    int masks;

    /// <summary>Lays the clear colour, or the backdrop standing for it, before the first thing drawn that does not cover the screen whole.</summary>
    void LayGround(SKCanvas canvas)
    {
        if (!groundDue || canvas != onScreen) return;
        groundDue = false;
        if (under == null)
        {
            canvas.Clear(FrameClear);
            return;
        }
        int saves = canvas.Save();
        canvas.SetMatrix(SKMatrix.Identity);
        // Every pixel of the picture is the screen's as it would be drawn: a copy, with nothing to blend.
        canvas.DrawImage(under, 0, 0, SKSamplingOptions.Default, CopyPaint);
        canvas.RestoreToCount(saves);
    }

    SKPaint CopyPaint => copyPaint ??= new SKPaint { BlendMode = SKBlendMode.Src };

    /// <summary>Lays what the frame holds so far into a kept run's picture: the clear colour, or the backdrop over it.</summary>
    void LayGroundInto(SKCanvas into)
    {
        into.Clear(FrameClear);
        if (under != null) into.DrawImage(under, 0, 0, SKSamplingOptions.Default, CopyPaint);
    }

    /// <summary>
    /// Keeps runs of still elements as pictures on a canvas with no graphics card too, as the window does: for checking
    /// that a frame drawn from kept pictures matches one drawn afresh.
    /// </summary>
    public bool KeepsRunsWithoutGpu { get; set; }

    // Kept between frames so that a frame allocates nothing to find what it draws.
    readonly List<GameObject> objects = [];
    readonly List<Camera> cameras = [];
    readonly List<(GameObject root, int order, int index)> sortedRoots = [];
    readonly List<GameObject> roots = [];

    /// <summary>The enabled cameras of this frame's objects, by depth (those of equal depth in scene order).</summary>
    List<Camera> Cameras()
    {
        cameras.Clear();
        foreach (var o in objects)
            if (o.ActiveInHierarchy && o.GetComponent<Camera>() is { Enabled: true } cam) cameras.Add(cam);
        // A stable sort: the order of the objects decides between equal depths.
        for (int i = 1; i < cameras.Count; i++)
            for (int j = i; j > 0 && cameras[j - 1].Depth > cameras[j].Depth; j--) (cameras[j - 1], cameras[j]) = (cameras[j], cameras[j - 1]);
        return cameras;
    }

    /// <summary>The active interface roots by sorting order, those of equal order in the order the scenes hold them.</summary>
    List<GameObject> InterfaceRoots()
    {
        sortedRoots.Clear();
        foreach (var r in game.Scenes.RootsInDrawOrder())
            if (r.ActiveSelf && r.GetComponent<Canvas>() is { } c) sortedRoots.Add((r, c.SortingOrder, sortedRoots.Count));
        sortedRoots.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.index.CompareTo(b.index));
        roots.Clear();
        foreach (var (r, _, _) in sortedRoots) roots.Add(r);
        return roots;
    }

    /// <summary>Draws a camera's world; with <paramref name="ground"/> the frame's clear colour is laid first, unless the world's farthest picture hides it.</summary>
    void DrawWorld(SKCanvas canvas, SKMatrix host, Camera cam, bool ground)
    {
        SKCanvas target = canvas;
        var baseMatrix = host.PreConcat(WorldTransform);
        if (cam.TargetTexture is { } rt)
        {
            rt.Surface ??= SKSurface.Create(new SKImageInfo(rt.Width, rt.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            target = rt.Surface.Canvas;
            baseMatrix = SKMatrix.Identity;
        }
        target.SetMatrix(baseMatrix);
        if (cam.ClearColor is { } clear && cam.TargetTexture != null) target.Clear(clear);
        var view = cam.View;
        var toView = cam.WorldToView;
        visible.Clear();
        foreach (var obj in objects)
        {
            if (!obj.ActiveInHierarchy || (cam.CullingMask & (1 << obj.Layer)) == 0) continue;
            foreach (var c in obj.Components)
                if (c is WorldRenderer { Enabled: true } r)
                {
                    float z = Vector3.Transform(obj.Transform.Position, view).Z;
                    if (z > cam.Near && z < cam.Far) visible.Add((r, z));
                }
        }
        visible.Sort((a, b) => a.r.SortingOrder != b.r.SortingOrder ? a.r.SortingOrder.CompareTo(b.r.SortingOrder) : b.depth.CompareTo(a.depth));
        var baseM44 = new SKMatrix44(baseMatrix);
        world.Begin();
        foreach (var (r, _) in visible)
        {
            SKMatrix44 m = Matrix4x4.CreateScale(1, -1, 1) * r.Transform.LocalToWorld * toView;
            // The world point goes through the camera first, then the canvas's own transform (letterbox, shake).
            var full = m * baseM44;
            if (r.LocalPlane is { } plane) full = full.PostConcat(plane);
            if (r.CanvasBounds is { } bounds && OffScreen(full.Matrix, bounds, target.DeviceClipBounds)) continue;
            if (ground)
            {
                // An opaque picture over the whole screen, drawn first, leaves nothing of the clear colour to see.
                if (r.HidesScreen(full.Matrix, target.DeviceClipBounds)) groundDue = false;
                else LayGround(canvas);
                ground = false;
            }
            if (Flat(full) is { } flat) world.Add(r, flat);
            else world.Add(r, full);
        }
        if (ground) LayGround(canvas);
        // Only the frames on screen keep pictures of the world between them.
        // The frame begins cleared to its own colour: the first camera on screen clearing to that again would fill
        // every pixel for nothing, save inside a kept picture of its world, which then is copied and not blended.
        bool cleared = cameras.Count > 0 && cameras[0] == cam && cam.ClearColor == FrameClear;
        world.Draw(target, baseMatrix, cam.TargetTexture == null ? cam.ClearColor : null, ScreenState.Width, H,
            keep: keepBackdrops && cam.TargetTexture == null && cam.KeepsStillWorld, cleared);
        target.SetMatrix(host);
        if (cam.TargetTexture is { Surface: { } s } tex) tex.Texture.Image = s.Snapshot();
    }

    Scene? uploadedFor;

    /// <summary>
    /// Sends every picture the newly loaded scene holds, shown or not yet, to the graphics card in its first frame, by
    /// drawing each small into a scrap surface: a picture first drawn later would hold up the frame it appears in.
    /// </summary>
    void Upload(GRRecordingContext gpu)
    {
        using var scrap = SKSurface.Create(gpu, false, new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (scrap == null) return;
        var seen = new HashSet<SKImage>(ReferenceEqualityComparer.Instance);
        var into = new SKRect(0, 0, 4, 4);
        foreach (var o in objects)
            foreach (var c in o.Components)
            {
                var image = c switch
                {
                    Image { Sprite: { } s } => s.Image,
                    WorldRenderer { Picture: { } p } => p,
                    RawImage { Texture: { } t } => t.Image,
                    _ => null,
                };
                // Shrunk this far the draw asks for mipmaps too, so those are made now as well.
                if (image != null && seen.Add(image)) scrap.Canvas.DrawImage(image, into, Sampling.Trilinear);
                // A world picture's clear margins, left out of its draws, are found now rather than in its first frame.
                _ = c switch
                {
                    SpriteRenderer { Sprite: { } s } => s.Texture.Content,
                    PlaneRenderer { Texture: { } t } => t.Content,
                    _ => default,
                };
            }
        scrap.Flush();
    }

    /// <summary>Whether the drawing's rectangle lands wholly beside the screen; never when a corner lies behind the eye.</summary>
    static bool OffScreen(SKMatrix m, SKRect bounds, SKRectI screen) =>
        Projection.OnScreen(m, bounds) is { } r && (r.Right < screen.Left || r.Left > screen.Right || r.Bottom < screen.Top || r.Top > screen.Bottom);

    /// <summary>
    /// The plain 2D transform of a renderer whose plane faces the camera squarely: its depth is the same all
    /// over, so the perspective divide is one number, and the picture draws without per-pixel perspective.
    /// </summary>
    static SKMatrix? Flat(SKMatrix44 m)
    {
        var p = m.Matrix;
        if (MathF.Abs(p.Persp0) > 1e-6f * MathF.Abs(p.Persp2) || MathF.Abs(p.Persp1) > 1e-6f * MathF.Abs(p.Persp2) || p.Persp2 <= 0) return null;
        float w = p.Persp2;
        return new SKMatrix(p.ScaleX / w, p.SkewX / w, p.TransX / w, p.SkewY / w, p.ScaleY / w, p.TransY / w, 0, 0, 1);
    }

    /// <summary>Engine space (y up) to canvas space (y down).</summary>
    SKMatrix Flip => new(1, 0, 0, 0, -1, H, 0, 0, 1);

    static SKMatrix To2D(Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);

    void DrawNode(SKCanvas canvas, SKMatrix host, GameObject node, float alpha)
    {
        if (!node.ActiveSelf || node.Rect is not { } rect) return;
        if (node.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        if (alpha <= 0.001f) return;
        int saves = canvas.Save();
        var (min, size) = rect.LocalRect;
        var content = SKMatrix.Concat(SKMatrix.Concat(host, Flip), To2D(rect.LocalToWorld));
        content = SKMatrix.Concat(content, new SKMatrix(1, 0, min.X, 0, -1, min.Y + size.Y, 0, 0, 1));
        var box = new SKRect(0, 0, size.X, size.Y);
        bool masked = false;
        float sigma = BlurBehind(node);
        if (sigma > 0 && canvas == onScreen && masks == 0 && Fitting(node, sigma * host.ScaleX) is { } fitting
            && fitting.Image.Width >= screen.Right && fitting.Image.Height >= screen.Bottom)
        {
            // The kept blur covers the screen and hides all drawn before it: it is laid as the ground of what follows,
            // so a still dialog over it can be kept with it in one picture.
            LayLater(fitting.Image, fitting.Serial);
        }
        else if (sigma > 0)
        {
            LayGround(canvas);
            if (canvas == onScreen) bare = false;
            if (KeptBackdrop(canvas, node, sigma * host.ScaleX) is { } kept)
            {
                canvas.SetMatrix(SKMatrix.Identity);
                canvas.DrawImage(kept, 0, 0, SKSamplingOptions.Default, null);
            }
            else
            {
                canvas.SetMatrix(host);
                using var filter = SKImageFilter.CreateBlur(sigma, sigma);
                canvas.SaveLayer(new SKCanvasSaveLayerRec { Backdrop = filter });
            }
        }
        canvas.SetMatrix(content);
        // A node above the kept backdrop on its way down is hidden by it, and so are its children before the way.
        int way = coverPath.Count > 1 && coverPath[0] == node ? 1 : 0;
        GameObject? next = null;
        if (way > 0)
        {
            coverPath.RemoveAt(0);
            next = coverPath[0];
        }
        else
        {
            // The picture that covers the screen is drawn over nothing that shows: no ground is laid under it.
            if (coverIsPicture && coverPath.Count == 1 && coverPath[0] == node && canvas == onScreen)
            {
                groundDue = false;
                under = null;
                underSerial = 0;
                underRun = null;
            }
            foreach (var c in node.Components)
                if (c is Graphic { Enabled: true } g)
                {
                    LayGround(canvas);
                    g.Draw(canvas, box, alpha);
                    if (canvas == onScreen) bare = false;
                }
        }
        if (node.GetComponent<RectMask>() is { Enabled: true })
        {
            // The clear colour is laid over the whole screen, never inside the clip.
            LayGround(canvas);
            canvas.SetMatrix(content);
            canvas.ClipRect(box, antialias: true);
            if (canvas == onScreen)
            {
                masks++;
                masked = true;
            }
        }
        var children = node.Transform.Children;
        int first = next == null ? 0 : Math.Max(0, IndexOf(children, next));
        var list = Rent();
        for (int i = first; i < children.Count; i++) list.Add(children[i].GameObject);
        DrawAll(canvas, host, list, 0, list.Count, alpha);
        Return(list);
        canvas.RestoreToCount(saves);
        if (masked) masks--;
    }

    readonly Stack<List<GameObject>> lists = [];

    List<GameObject> Rent() => lists.Count > 0 ? lists.Pop() : [];

    void Return(List<GameObject> list)
    {
        list.Clear();
        lists.Push(list);
    }

    /// <summary>
    /// A run of sibling subtrees that look the same from frame to frame, kept as one picture of the whole screen
    /// and drawn as that: most of a menu stands still while a few things move over or under it. A run drawn first,
    /// over the clear colour alone, is kept with that colour under it and copied onto the screen whole; any other
    /// is drawn only where it has pixels, so a few buttons kept over a moving picture cost their own area alone.
    /// </summary>
    sealed class KeptRun
    {
        public SKSurface? Surface;
        public SKImage? Image;
        public int Look, Count;
        /// <summary>Tells this making of the picture from every other, for the runs kept over it.</summary>
        public long Serial;
        public long UsedAt;
        /// <summary>The frame whose look was last counted towards <see cref="Same"/>.</summary>
        public long CountedAt = -1;
        /// <summary>The run's look in the frame before, and for how many frames running it has looked so.</summary>
        public int LastLook, Same;
        /// <summary>
        /// How many times running the picture was made a few frames after the one before: a run that keeps changing waits
        /// longer before it is kept again, while one that changed and then stood a while (a screen stepping on by taps and
        /// replies) is kept again as soon as it stands. When it was last made.
        /// </summary>
        public int Made;
        public long MadeAt;
        /// <summary>Whether the picture holds the clear colour under the run, so that it covers the screen.</summary>
        public bool Opaque;
        /// <summary>The parts of the picture that hold pixels, in device pixels; the whole picture when empty.</summary>
        public readonly List<SKRect> Parts = [];
        /// <summary>How far down the picture has been looked through for its parts; until the bottom, it draws whole.</summary>
        public int ScannedTo;
        /// <summary>The squares found holding pixels so far, row by row of squares.</summary>
        public bool[] Held = [];

        /// <summary>The picture as a paint's shader, at its own pixels, made once for each making of it.</summary>
        public SKShader Shader => shader ??= Image!.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKSamplingOptions.Default);
        SKShader? shader;

        /// <summary>Lets go of the picture (and its shader), keeping the surface it is drawn on.</summary>
        public void Forget()
        {
            shader?.Dispose();
            shader = null;
            Image?.Dispose();
            Image = null;
        }

        public void Dispose()
        {
            Forget();
            Surface?.Dispose();
        }
    }

    /// <summary>
    /// A run is kept only when it draws at least this many elements: one picture of the screen costs about that. A run
    /// over the clear colour alone costs less kept, even of one element, as its picture is copied in place of the clear
    /// colour's fill, square to the screen and at its size.
    /// </summary>
    const int LeastKeptGraphics = 3, LeastKeptOverGround = 1;

    /// <summary>The frames a run must look the same before its picture is made, and after it has been made a few times.</summary>
    const int StillFrames = 2, StillFramesWhenRestless = 30, MadeBeforeRestless = 3;

    /// <summary>A picture made again within this many frames of the one before hardly paid for its making.</summary>
    const int SoonRemade = 10;

    /// <summary>The square, in device pixels, by which a kept picture is looked through for the parts that hold pixels.</summary>
    const int PartSize = 32;

    /// <summary>Above this share of the screen a kept picture's parts are drawn as the whole picture, in one piece.</summary>
    const float WholeShare = 0.7f;

    readonly Dictionary<GameObject, KeptRun> runs = new(ReferenceEqualityComparer.Instance);
    bool keepRuns;
    SKRectI screen;
    SKBitmap? scan;
    readonly List<(int left, int right)> rowParts = [], lastRowParts = [];

    /// <summary>The rows of squares read back in one band, and the bands read in one frame, of one picture or several.</summary>
    const int BandSquares = 8, BandsPerFrame = 2;
    int bandsRead;

    /// <summary>The kept pictures drawn whole while they are still to be looked through for their parts.</summary>
    readonly List<KeptRun> unscanned = [];

    /// <summary>
    /// Looks through the next bands of the kept pictures still unscanned, before anything of this frame is drawn: reading a
    /// picture back waits for all the graphics card has been given, which at the frame's start is nothing, where in the
    /// middle of the frame it is all its world (a screen of flying shards costs frames' worth of filling).
    /// </summary>
    void ScanKept()
    {
        for (int i = 0; i < unscanned.Count && bandsRead < BandsPerFrame;)
        {
            var run = unscanned[i];
            while (run.Image is { } image && run.ScannedTo < image.Height && bandsRead < BandsPerFrame) ScanBand(run);
            if (run.Image is not { } scanned || run.ScannedTo >= scanned.Height) unscanned.RemoveAt(i);
            else i++;
        }
    }

    /// <summary>Draws the nodes from <paramref name="start"/> up to <paramref name="stop"/> in order, runs of still ones from their kept pictures.</summary>
    void DrawAll(SKCanvas canvas, SKMatrix host, List<GameObject> nodes, int start, int stop, float alpha)
    {
        int i = start;
        while (i < stop)
        {
            if (!keepRuns || OnCoverWay(nodes[i]))
            {
                DrawNode(canvas, host, nodes[i], alpha);
                i++;
                continue;
            }
            bool overGround = bare && canvas == onScreen;
            var look = new HashCode();
            int graphics = 0, end = i;
            // A run holds the siblings that look as they did the frame before: one that moves ends it and is drawn by
            // itself, so what stands still on either side of it is still kept.
            while (end < stop && !OnCoverWay(nodes[end]) && Steady(nodes[end], alpha, ref look, ref graphics)) end++;
            if (end == i)
            {
                if (DrawBetween(canvas, host, nodes, i, stop, alpha) is > 0 and var after)
                {
                    i = after;
                    continue;
                }
                DrawNode(canvas, host, nodes[i], alpha);
                i++;
                continue;
            }
            if (graphics < (overGround ? LeastKeptOverGround : LeastKeptGraphics)
                || !DrawRun(canvas, host, nodes, i, end, alpha, RunLook(host, alpha, overGround, look.ToHashCode()), overGround))
                for (int j = i; j < end; j++) DrawNode(canvas, host, nodes[j], alpha);
            i = end;
        }
    }

    /// <summary>The look of a run's picture: its nodes' looks, where it is drawn, and the ground it is kept over, if any.</summary>
    int RunLook(SKMatrix host, float alpha, bool overGround, int nodes)
    {
        var look = new HashCode();
        look.Add(host.ScaleX);
        look.Add(host.ScaleY);
        look.Add(host.TransX);
        look.Add(host.TransY);
        look.Add(screen);
        look.Add(alpha);
        look.Add(overGround);
        if (overGround) look.Add(underSerial);
        look.Add(nodes);
        return look.ToHashCode();
    }

    /// <summary>Above this share of the screen, things that move are drawn over the ground as they are, not laid apart.</summary>
    const float MoverShare = 0.25f;

    /// <summary>Device pixels added around a moving thing's rectangle, for the soft edges of its sampling.</summary>
    const int MoverMargin = 2;

    /// <summary>Where this frame's things that move draw, in device pixels; overlapping rectangles are joined.</summary>
    readonly List<SKRectI> moverRects = [];

    /// <summary>The rectangles as one region, and the paint it is filled with: made once, not in every frame.</summary>
    readonly SKRegion moverRegion = new();

    SKPaint RegionPaint => regionPaint ??= new SKPaint();
    SKPaint? regionPaint;

    /// <summary>The still run over the moving things, kept laid over the ground as well as by itself.</summary>
    readonly Dictionary<GameObject, KeptRun> groundRuns = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Draws a few small things that move between a kept ground and a still run over them at the cost of one copy of
    /// the screen: the run is kept a second time laid over the ground, that picture is copied whole, and only in the
    /// rectangles of the moving things is the ground laid again, the things drawn, and the run drawn over them. Returns
    /// the index after the run, or -1 where that does not apply (something already drawn on the ground, a moving thing
    /// of unknown extent or a large one, no still run over them, a picture not kept yet); nothing is drawn then.
    /// </summary>
    int DrawBetween(SKCanvas canvas, SKMatrix host, List<GameObject> nodes, int start, int stop, float alpha)
    {
        if (!bare || !groundDue || canvas != onScreen || masks > 0) return -1;
        var ignored = new HashCode();
        int none = 0, movers = start;
        moverRects.Clear();
        while (movers < stop && !OnCoverWay(nodes[movers]) && !Steady(nodes[movers], alpha, ref ignored, ref none))
            if (!Extent(nodes[movers++], host, alpha)) return -1;
        long area = 0;
        foreach (var r in moverRects) area += (long)r.Width * r.Height;
        if (area > MoverShare * screen.Width * screen.Height) return -1;
        var look = new HashCode();
        int graphics = 0, end = movers;
        while (end < stop && !OnCoverWay(nodes[end]) && Steady(nodes[end], alpha, ref look, ref graphics)) end++;
        if (end == movers || graphics < LeastKeptGraphics) return -1;
        int nodesLook = look.ToHashCode();
        // Both pictures are asked for every frame, so that both come to be kept.
        var alone = Keep(runs, canvas, host, nodes, movers, end, alpha, RunLook(host, alpha, false, nodesLook), overGround: false);
        var over = Keep(groundRuns, canvas, host, nodes, movers, end, alpha, RunLook(host, alpha, true, nodesLook), overGround: true);
        if (alone is not { Image: { } } || over is not { Image: { } laid }) return -1;
        // A blurred backdrop as the ground has no picture of its own to lay in parts.
        if (under != null && underRun == null) return -1;
        var ground = underRun;
        LayLater(laid, over.Serial, over);
        LayGround(canvas);
        bare = false;
        // All the rectangles go to the graphics card as one region, in one draw for the ground and one for the run.
        moverRegion.SetEmpty();
        foreach (var r in moverRects) moverRegion.Op(r, SKRegionOperation.Union);
        int saves = canvas.Save();
        canvas.SetMatrix(SKMatrix.Identity);
        var paint = RegionPaint;
        paint.BlendMode = SKBlendMode.Src;
        paint.Shader = ground?.Shader;
        paint.Color = ground == null ? FrameClear : SKColors.Black;
        canvas.DrawRegion(moverRegion, paint);
        canvas.RestoreToCount(saves);
        for (int k = start; k < movers; k++) DrawNode(canvas, host, nodes[k], alpha);
        saves = canvas.Save();
        canvas.SetMatrix(SKMatrix.Identity);
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.Shader = alone.Shader;
        paint.Color = SKColors.Black;
        canvas.DrawRegion(moverRegion, paint);
        paint.Shader = null;
        canvas.RestoreToCount(saves);
        return end;
    }

    /// <summary>
    /// Adds the rectangles the node's subtree draws in to <see cref="moverRects"/>, by the rules <see cref="DrawNode"/>
    /// follows; false when an element may draw beyond its rectangle (text, a blur, a control's own drawing).
    /// </summary>
    bool Extent(GameObject node, SKMatrix host, float alpha)
    {
        if (!node.ActiveSelf || node.Rect is not { } rect) return true;
        if (node.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        if (alpha <= 0.001f) return true;
        if (BlurBehind(node) > 0) return false;
        bool draws = false;
        foreach (var c in node.Components)
            if (c is Graphic { Enabled: true } g)
            {
                if (g is not (Image or RawImage or Fill)) return false;
                draws = true;
            }
        if (draws)
        {
            var (min, size) = rect.LocalRect;
            var content = SKMatrix.Concat(SKMatrix.Concat(host, Flip), To2D(rect.LocalToWorld));
            content = SKMatrix.Concat(content, new SKMatrix(1, 0, min.X, 0, -1, min.Y + size.Y, 0, 0, 1));
            var drawn = content.MapRect(new SKRect(0, 0, size.X, size.Y));
            drawn.Inflate(MoverMargin, MoverMargin);
            var at = SKRectI.Intersect(SKRectI.Ceiling(drawn, outwards: true), screen);
            if (!at.IsEmpty) AddMover(at);
        }
        foreach (var child in node.Transform.Children)
            if (!Extent(child.GameObject, host, alpha)) return false;
        return true;
    }

    /// <summary>Adds a rectangle, joined with every one it overlaps, so that no pixel is laid twice.</summary>
    void AddMover(SKRectI at)
    {
        for (int i = moverRects.Count - 1; i >= 0; i--)
            if (moverRects[i].IntersectsWith(at))
            {
                at = SKRectI.Union(at, moverRects[i]);
                moverRects.RemoveAt(i);
                // The joined rectangle may now reach ones passed over already.
                i = moverRects.Count;
            }
        moverRects.Add(at);
    }

    /// <summary>
    /// Whether the node lies on the way down to what hides all drawn before it, and must be drawn by itself to follow
    /// it; a picture that covers the screen may itself begin a run, kept over the clear colour it hides.
    /// </summary>
    bool OnCoverWay(GameObject node) => coverPath.Count > 0 && coverPath[0] == node && !(coverIsPicture && coverPath.Count == 1);

    /// <summary>A node's look when it was last drawn, the frame that was, and whether it looked so the frame before as well.</summary>
    record struct SeenLook(int Look, long Frame, bool Steady);

    readonly Dictionary<GameObject, SeenLook> seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>Frames between sweeps of the looks of nodes no longer drawn.</summary>
    const int SeenSweep = 600;

    /// <summary>
    /// Whether the node draws the same whenever its look is the same, and that look is the one it had when last drawn;
    /// if so its look and elements are added to the run's. Asked again in the same frame, it answers as it did.
    /// </summary>
    bool Steady(GameObject node, float alpha, ref HashCode look, ref int graphics)
    {
        ref var last = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(seen, node, out bool known);
        if (last.Frame == frame && !last.Steady) return false;
        var own = new HashCode();
        int counted = 0;
        bool still = Still(node, alpha, ref own, ref counted);
        int now = own.ToHashCode();
        if (last.Frame != frame) last = new SeenLook(now, frame, still && known && last.Look == now);
        if (!last.Steady) return false;
        look.Add(now);
        graphics += counted;
        return true;
    }

    /// <summary>
    /// The run's kept picture in <paramref name="store"/>, made when the run has looked the same two frames running; null
    /// until then. Asked more than once in a frame, it counts that frame once.
    /// </summary>
    KeptRun? Keep(Dictionary<GameObject, KeptRun> store, SKCanvas canvas, SKMatrix host, List<GameObject> nodes, int start, int end, float alpha, int look, bool overGround)
    {
        var first = nodes[start];
        if (!store.TryGetValue(first, out var run)) store[first] = run = new KeptRun();
        run.UsedAt = frame;
        int count = end - start;
        if (run.Image == null || run.Look != look || run.Count != count)
        {
            if (run.CountedAt != frame)
            {
                run.Same = run.LastLook == look ? run.Same + 1 : 1;
                run.LastLook = look;
                run.CountedAt = frame;
            }
            // The old picture goes first, so that drawing into its surface again copies nothing.
            run.Forget();
            if (run.Same < (run.Made < MadeBeforeRestless ? StillFrames : StillFramesWhenRestless)) return null;
            var gpu = canvas.Context as GRRecordingContext;
            if (gpu == null && !KeepsRunsWithoutGpu) return null;
            var info = new SKImageInfo(Math.Max(1, screen.Right), Math.Max(1, screen.Bottom), SKColorType.Rgba8888, SKAlphaType.Premul);
            if (run.Surface == null || run.Surface.Canvas.DeviceClipBounds.Right != info.Width || run.Surface.Canvas.DeviceClipBounds.Bottom != info.Height)
            {
                run.Surface?.Dispose();
                run.Surface = gpu != null ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
            }
            if (run.Surface == null) return null;
            var into = run.Surface.Canvas;
            into.ResetMatrix();
            if (overGround) LayGroundInto(into);
            else into.Clear(SKColors.Transparent);
            // Drawn afresh into the picture: a picture kept inside another would be one more copy to keep in step.
            keepRuns = false;
            for (int j = start; j < end; j++) DrawNode(into, host, nodes[j], alpha);
            keepRuns = true;
            run.Image = run.Surface.Snapshot();
            run.Look = look;
            run.Count = count;
            run.Made = frame - run.MadeAt < SoonRemade ? run.Made + 1 : 1;
            run.MadeAt = frame;
            run.Opaque = overGround;
            run.Serial = ++picturesMade;
            run.Parts.Clear();
            // A picture over the ground is copied whole; the others are looked through over the next frames.
            run.ScannedTo = overGround ? run.Image.Height : 0;
        }
        return run;
    }

    /// <summary>Draws a run from its kept picture, making the picture when the run has looked the same two frames running.</summary>
    bool DrawRun(SKCanvas canvas, SKMatrix host, List<GameObject> nodes, int start, int end, float alpha, int look, bool overGround)
    {
        if (Keep(runs, canvas, host, nodes, start, end, alpha, look, overGround) is not { Image: { } image } run) return false;
        if (run.Opaque && masks == 0)
        {
            // The picture holds the whole screen as drawn so far: it becomes the ground of what follows, so the next
            // still part is kept over it in one picture, and it is copied onto the screen only when something is not.
            LayLater(image, run.Serial, run);
            return true;
        }
        int saves = canvas.Save();
        canvas.SetMatrix(SKMatrix.Identity);
        if (run.Opaque)
        {
            // Under a mask's clip the copy is clipped as drawing in place would be.
            groundDue = false;
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, CopyPaint);
        }
        else
        {
            LayGround(canvas);
            if (run.ScannedTo < image.Height && !unscanned.Contains(run)) unscanned.Add(run);
            if (run.Parts.Count == 0) canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, null);
            else
                foreach (var part in run.Parts) canvas.DrawImage(image, part, part, SKSamplingOptions.Default, null);
        }
        canvas.RestoreToCount(saves);
        if (canvas == onScreen) bare = false;
        return true;
    }

    SKPaint? copyPaint;

    /// <summary>
    /// Reads a band of the run's picture back and notes the squares in it that hold any pixel; once the bottom is
    /// reached, the squares are joined into rows and rows of the same span into blocks. A pixel left out is clear in
    /// the picture (all four channels nought, as its alpha is premultiplied), so drawing the parts alone draws the
    /// same as drawing it whole. Reading a screen's picture back at once costs a few frames' worth; a band at a time,
    /// the picture drawn whole meanwhile, no frame pays more than a little of it.
    /// </summary>
    void ScanBand(KeptRun run)
    {
        bandsRead++;
        var image = run.Image!;
        int w = image.Width, h = image.Height, columns = (w + PartSize - 1) / PartSize, rows = (h + PartSize - 1) / PartSize;
        if (run.ScannedTo == 0)
        {
            if (run.Held.Length != columns * rows) run.Held = new bool[columns * rows];
            else Array.Clear(run.Held);
        }
        int top = run.ScannedTo, bandHeight = Math.Min(BandSquares * PartSize, h - top);
        if (scan == null || scan.Width != w || scan.Height < bandHeight)
        {
            scan?.Dispose();
            scan = new SKBitmap(new SKImageInfo(w, BandSquares * PartSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        }
        run.ScannedTo = top + bandHeight;
        if (!image.ReadPixels(scan.Info.WithSize(w, bandHeight), scan.GetPixels(), scan.RowBytes, 0, top))
        {
            // Unread, the picture stays whole: drawing it whole is always right.
            run.ScannedTo = h;
            run.Parts.Clear();
            return;
        }
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(scan.GetPixelSpan());
        int stride = scan.RowBytes / 4;
        for (int y = 0; y < bandHeight; y += PartSize)
        {
            int bottom = Math.Min(bandHeight, y + PartSize), row = (top + y) / PartSize;
            for (int column = 0; column < columns; column++)
                run.Held[row * columns + column] = Holds(pixels, stride, column * PartSize, Math.Min(w, (column + 1) * PartSize), y, bottom);
        }
        if (run.ScannedTo >= h) JoinParts(run, w, h, columns, rows);
    }

    /// <summary>The squares found holding pixels as the run's parts, or the whole picture where they cover most of it.</summary>
    void JoinParts(KeptRun run, int w, int h, int columns, int rows)
    {
        float area = 0;
        lastRowParts.Clear();
        int blockTop = 0;
        for (int row = 0; row < rows; row++)
        {
            int top = row * PartSize;
            rowParts.Clear();
            for (int column = 0; column < columns; column++)
            {
                if (!run.Held[row * columns + column]) continue;
                int left = column * PartSize, right = Math.Min(w, left + PartSize);
                if (rowParts.Count > 0 && rowParts[^1].right == left) rowParts[^1] = (rowParts[^1].left, right);
                else rowParts.Add((left, right));
            }
            if (!Same(rowParts, lastRowParts))
            {
                AddBlock(run.Parts, lastRowParts, blockTop, top, ref area);
                lastRowParts.Clear();
                lastRowParts.AddRange(rowParts);
                blockTop = top;
            }
        }
        AddBlock(run.Parts, lastRowParts, blockTop, h, ref area);
        // Mostly covered, the picture draws in one piece: many parts would cost more than the little they leave out.
        if (area > WholeShare * w * h) run.Parts.Clear();
        // A picture with nothing in it still draws as one empty part, not whole.
        else if (run.Parts.Count == 0) run.Parts.Add(SKRect.Empty);
    }

    static bool Holds(ReadOnlySpan<uint> pixels, int stride, int left, int right, int top, int bottom)
    {
        for (int y = top; y < bottom; y++)
            if (pixels.Slice(y * stride + left, right - left).IndexOfAnyExcept(0u) >= 0) return true;
        return false;
    }

    static bool Same(List<(int, int)> a, List<(int, int)> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    static void AddBlock(List<SKRect> parts, List<(int left, int right)> row, int top, int bottom, ref float area)
    {
        foreach (var (left, right) in row)
        {
            parts.Add(new SKRect(left, top, right, bottom));
            area += (right - left) * (bottom - top);
        }
    }

    /// <summary>
    /// Adds the node's subtree to <paramref name="look"/> and says whether it draws the same whenever its look is the
    /// same: not when an element may change by itself, nor (unless <paramref name="blurs"/>) when the subtree blurs
    /// what lies behind it, which a kept picture of the subtree alone cannot hold.
    /// </summary>
    bool Still(GameObject node, float alpha, ref HashCode look, ref int graphics, bool blurs = false)
    {
        look.Add(node);
        look.Add(node.ActiveSelf);
        if (!node.ActiveSelf || node.Rect is not { } rect) return true;
        if (node.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        look.Add(alpha);
        if (alpha <= 0.001f) return true;
        if (BlurBehind(node) is > 0 and var sigma)
        {
            if (!blurs) return false;
            look.Add(sigma);
        }
        look.Add(rect.LocalToWorld);
        look.Add(rect.LocalRect);
        foreach (var c in node.Components)
            if (c is Graphic g)
            {
                look.Add(g.Enabled);
                if (!g.Enabled) continue;
                if (!g.Look(ref look)) return false;
                graphics++;
            }
            else if (c is RectMask mask) look.Add(mask.Enabled);
        foreach (var child in node.Transform.Children)
            if (!Still(child.GameObject, alpha, ref look, ref graphics, blurs)) return false;
        return true;
    }

    /// <summary>
    /// Whether drawing the node will draw a kept backdrop over the whole screen, by the rules <see cref="DrawNode"/>
    /// follows; if so <see cref="coverPath"/> holds the nodes from this one down to the last such backdrop.
    /// </summary>
    bool KeptBackdropPath(GameObject node, SKMatrix host, float alpha, bool asking = false)
    {
        if (!node.ActiveSelf || node.Rect is not { } rect) return false;
        if (node.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        if (alpha <= 0.001f) return false;
        var children = node.Transform.Children;
        // A mask clips what lies under it, so nothing there hides the whole screen.
        if (node.GetComponent<RectMask>() is not { Enabled: true })
            for (int i = children.Count - 1; i >= 0; i--)
                if (KeptBackdropPath(children[i].GameObject, host, alpha, asking))
                {
                    coverPath.Insert(0, node);
                    return true;
                }
        if ((snapshot != null || asking) && BlurBehind(node) is > 0 and var sigma && backdrops.TryGetValue(node, out var kept)
            && kept.Fits(sigma * host.ScaleX, game.Scenes.Active, backdropGeneration))
        {
            coverPath.Add(node);
            coverIsPicture = false;
            return true;
        }
        if (alpha >= 1 && CoversScreen(node, rect, host))
        {
            coverPath.Add(node);
            coverIsPicture = true;
            return true;
        }
        return false;
    }

    /// <summary>The last interface root whose drawing hides all drawn before it, with <see cref="coverPath"/> down to what hides it; -1 for none.</summary>
    int Covered(List<GameObject> roots, SKMatrix host, bool asking)
    {
        for (int i = roots.Count - 1; i >= 0; i--)
            if (KeptBackdropPath(roots[i], host, 1, asking)) return i;
        return -1;
    }

    /// <summary>Whether the path ends at an opaque picture rather than a kept backdrop: under it not even the clear colour shows.</summary>
    bool coverIsPicture;

    /// <summary>
    /// Whether the node draws first of all an opaque picture, unfaded and untinted in alpha, whose rectangle stands
    /// square to the screen and holds every pixel of it: nothing drawn before it can show.
    /// </summary>
    bool CoversScreen(GameObject node, RectTransform rect, SKMatrix host)
    {
        if (node.GetComponent<Graphic>() is not Image { Enabled: true, Sprite: { } sprite, Type: ImageType.Simple, PreserveAspect: false } image
            || image.Color.Alpha != 255 || sprite.Image.AlphaType != SKAlphaType.Opaque) return false;
        var (min, size) = rect.LocalRect;
        var m = SKMatrix.Concat(SKMatrix.Concat(host, Flip), To2D(rect.LocalToWorld));
        m = SKMatrix.Concat(m, new SKMatrix(1, 0, min.X, 0, -1, min.Y + size.Y, 0, 0, 1));
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return false;
        var drawn = m.MapRect(new SKRect(0, 0, size.X, size.Y));
        return drawn.Left <= screen.Left && drawn.Top <= screen.Top && drawn.Right >= screen.Right && drawn.Bottom >= screen.Bottom;
    }

    /// <summary>The nodes from an interface root down to the kept backdrop that hides all drawn before it this frame.</summary>
    readonly List<GameObject> coverPath = [];

    /// <summary>The node's kept blurred backdrop when it is still the one to draw, marked as used this frame.</summary>
    Backdrop? Fitting(GameObject node, float deviceSigma)
    {
        if (snapshot == null || !keepBackdrops || !backdrops.TryGetValue(node, out var kept) || !kept.Fits(deviceSigma, game.Scenes.Active, backdropGeneration)) return null;
        kept.UsedAt = frame;
        return kept;
    }

    /// <summary>The blurred picture of what lies behind the node, made anew when it is due; none without a way to read the canvas.</summary>
    SKImage? KeptBackdrop(SKCanvas canvas, GameObject node, float deviceSigma)
    {
        if (snapshot == null) return null;
        Backdrop? kept = null;
        if (keepBackdrops && backdrops.TryGetValue(node, out kept) && kept.Fits(deviceSigma, game.Scenes.Active, backdropGeneration))
        {
            kept.UsedAt = frame;
            return kept.Image;
        }
        using var behind = snapshot();
        if (behind == null) return null;
        var info = new SKImageInfo(behind.Width, behind.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = canvas.Context is GRRecordingContext gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
        if (surface == null) return null;
        using (var filter = SKImageFilter.CreateBlur(deviceSigma, deviceSigma, SKShaderTileMode.Clamp, null))
        using (var paint = new SKPaint { ImageFilter = filter })
            surface.Canvas.DrawImage(behind, 0, 0, SKSamplingOptions.Default, paint);
        var image = surface.Snapshot();
        if (!keepBackdrops)
        {
            spent.Add(image);
            return image;
        }
        kept?.Image.Dispose();
        backdrops[node] = new Backdrop(image, deviceSigma, frame, game.Scenes.Active, backdropGeneration, ++picturesMade);
        return image;
    }

    static int IndexOf(IReadOnlyList<Transform> children, GameObject node)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject == node) return i;
        return -1;
    }

    /// <summary>The backdrop blur an element asks for, by its own component or by volumes placed under it.</summary>
    static float BlurBehind(GameObject node)
    {
        float sigma = node.GetComponent<BackdropBlur>() is { Enabled: true } b ? b.Sigma : 0;
        foreach (var child in node.Transform.Children)
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<PostProcessVolume>() is { } v) sigma = Math.Max(sigma, v.BlurSigma);
        return sigma;
    }

    /// <summary>The topmost touch target under a screen point (y up), or null when the world is hit.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        foreach (var root in Enumerable.Reverse(InterfaceRoots()))
            if (Hit(root, point) is { } g) return g;
        return null;
    }

    static Graphic? Hit(GameObject node, Vector2 point)
    {
        if (!node.ActiveSelf || node.Rect is not { } rect) return null;
        if (node.GetComponent<CanvasGroup>() is { BlocksRaycasts: false } or { Alpha: <= 0.001f }) return null;
        if (node.GetComponent<RectMask>() is { Enabled: true } && !rect.Contains(point)) return null;
        var children = node.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (Hit(children[i].GameObject, point) is { } g) return g;
        foreach (var c in node.Components)
            if (c is Graphic { Enabled: true, RaycastTarget: true } g && rect.Contains(point)) return g;
        return null;
    }

    /// <summary>
    /// Lets go of the pictures kept between frames, on the thread that draws: left to the collector, a picture kept on
    /// the graphics card would be let go on another thread, which the card's cache does not survive.
    /// </summary>
    public void Dispose()
    {
        scan?.Dispose();
        scan = null;
        copyPaint?.Dispose();
        copyPaint = null;
        regionPaint?.Dispose();
        regionPaint = null;
        moverRegion.Dispose();
        unscanned.Clear();
        foreach (var run in runs.Values) run.Dispose();
        runs.Clear();
        foreach (var run in groundRuns.Values) run.Dispose();
        groundRuns.Clear();
        seen.Clear();
        foreach (var kept in backdrops.Values) kept.Image.Dispose();
        backdrops.Clear();
        foreach (var image in spent) image.Dispose();
        spent.Clear();
        world.Dispose();
    }

    /// <summary>Draws one frame off screen and returns it (screenshots, photos).</summary>
    public SKImage Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)ScreenState.Width, (int)H, SKColorType.Rgba8888, SKAlphaType.Premul));
        // A picture of its own: nothing kept from the frames on screen is drawn into it.
        Render(surface.Canvas, surface.Snapshot, keep: false);
        return surface.Snapshot();
    }
}
