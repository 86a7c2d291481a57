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
    sealed class Backdrop(SKImage image, float sigma, long madeAt, Scene? scene, int generation)
    {
        public SKImage Image { get; } = image;
        public float Sigma { get; } = sigma;
        public long UsedAt { get; set; } = madeAt;

        public bool Fits(float sigma, Scene? scene, int generation) => Sigma == sigma && scene == Scene && generation == Generation;

        Scene? Scene { get; } = scene;
        int Generation { get; } = generation;
    }

    int backdropGeneration;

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
        int covered = backdrops.Count > 0 && lastHost is { } host ? roots.FindLastIndex(r => KeptBackdropPath(r, host, 1, asking: true)) : -1;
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
        var host = canvas.TotalMatrix;
        if (keep) lastHost = host;
        canvas.Clear(FrameClear);
        var roots = InterfaceRoots();
        // What lies under a kept backdrop is hidden by it: only a camera drawing into a texture still draws.
        coverPath.Clear();
        // Only a backdrop kept from an earlier frame can hide this one's drawing; with none, nothing is looked for.
        int covered = keep && backdrops.Count > 0 ? roots.FindLastIndex(r => KeptBackdropPath(r, host, 1)) : -1;
        game.Scenes.CollectObjects(objects);
        if (canvas.Context is GRRecordingContext gpu && game.Scenes.Active != uploadedFor)
        {
            uploadedFor = game.Scenes.Active;
            Upload(gpu);
        }
        foreach (var cam in Cameras())
            if (covered < 0 || cam.TargetTexture != null) DrawWorld(canvas, host, cam);
        keepRuns = keep && canvas.Context is GRRecordingContext;
        screen = canvas.DeviceClipBounds;
        int over = roots.Count;
        // With no screen effect to go between them, the trees over effects and those under are one sequence, whose
        // still runs are kept together: a loading screen and the dialog over it, one picture over the screen.
        if (Overlays.Count > 0)
            for (int i = 0; i < sortedRoots.Count; i++)
                if (sortedRoots[i].order >= Canvas.OverScreenEffects) { over = i; break; }
        DrawAll(canvas, host, roots, Math.Max(covered, 0), over, 1);
        canvas.SetMatrix(host);
        foreach (var overlay in Overlays) overlay(canvas);
        DrawAll(canvas, host, roots, Math.Max(covered, over), roots.Count, 1);
        canvas.SetMatrix(host);
        if (keepRuns && runs.Count > 0)
            foreach (var (first, run) in runs)
                if (run.UsedAt != frame)
                {
                    run.Dispose();
                    runs.Remove(first);
                }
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
    }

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

    /// <summary>What every frame is cleared to before anything is drawn.</summary>
    static readonly SKColor FrameClear = new(0x1b, 0x1a, 0x24);

    void DrawWorld(SKCanvas canvas, SKMatrix host, Camera cam)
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
            if (Flat(full) is { } flat) world.Add(r, flat);
            else world.Add(r, full);
        }
        // Only the frames on screen keep pictures of the world between them.
        // The frame begins cleared to its own colour: the first camera on screen clearing to that again would fill
        // every pixel for nothing.
        bool cleared = cameras.Count > 0 && cameras[0] == cam && cam.ClearColor == FrameClear;
        world.Draw(target, baseMatrix, cam.TargetTexture == null && !cleared ? cam.ClearColor : null, ScreenState.Width, H,
            keep: keepBackdrops && cam.TargetTexture == null && cam.KeepsStillWorld);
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
            }
        scrap.Flush();
    }

    /// <summary>Whether the drawing's rectangle lands wholly beside the screen; never when a corner lies behind the eye.</summary>
    static bool OffScreen(SKMatrix m, SKRect bounds, SKRectI screen)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            float x = corner % 2 == 0 ? bounds.Left : bounds.Right, y = corner < 2 ? bounds.Top : bounds.Bottom;
            float w = m.Persp0 * x + m.Persp1 * y + m.Persp2;
            if (w <= 1e-6f) return false;
            float px = (m.ScaleX * x + m.SkewX * y + m.TransX) / w, py = (m.SkewY * x + m.ScaleY * y + m.TransY) / w;
            left = MathF.Min(left, px); right = MathF.Max(right, px);
            top = MathF.Min(top, py); bottom = MathF.Max(bottom, py);
        }
        return right < screen.Left || left > screen.Right || bottom < screen.Top || top > screen.Bottom;
    }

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
        // A kept backdrop goes into the picture of the still run over it when there is one: one layer over the screen, not two.
        SKImage? under = null;
        if (BlurBehind(node) is > 0 and var sigma)
        {
            if (KeptBackdrop(canvas, node, sigma * host.ScaleX) is { } kept) under = kept;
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
            foreach (var c in node.Components)
                if (c is Graphic { Enabled: true } g)
                {
                    DrawUnder(canvas, ref under);
                    canvas.SetMatrix(content);
                    g.Draw(canvas, box, alpha);
                }
        if (node.GetComponent<RectMask>() is { Enabled: true })
        {
            DrawUnder(canvas, ref under);
            canvas.SetMatrix(content);
            canvas.ClipRect(box, antialias: true);
        }
        var children = node.Transform.Children;
        int first = next == null ? 0 : Math.Max(0, IndexOf(children, next));
        var list = Rent();
        for (int i = first; i < children.Count; i++) list.Add(children[i].GameObject);
        DrawAll(canvas, host, list, 0, list.Count, alpha, under);
        Return(list);
        canvas.RestoreToCount(saves);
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
    /// and drawn as that: most of a menu stands still while a few things move over or under it.
    /// </summary>
    sealed class KeptRun
    {
        public SKSurface? Surface;
        public SKImage? Image;
        public int Look, Count;
        public long UsedAt;
        /// <summary>The run's look in the frame before, and for how many frames running it has looked so.</summary>
        public int LastLook, Same;
        /// <summary>How many times the picture was made: a run that keeps changing waits longer before it is kept again.</summary>
        public int Made;

        public void Dispose()
        {
            Image?.Dispose();
            Surface?.Dispose();
        }
    }

    /// <summary>A run is kept only when it draws at least this many elements: one picture of the screen costs about that.</summary>
    const int LeastKeptGraphics = 3;

    /// <summary>The frames a run must look the same before its picture is made, and after it has been made a few times.</summary>
    const int StillFrames = 2, StillFramesWhenRestless = 30, MadeBeforeRestless = 3;

    readonly Dictionary<GameObject, KeptRun> runs = new(ReferenceEqualityComparer.Instance);
    bool keepRuns;
    SKRectI screen;

    /// <summary>Draws the nodes from <paramref name="start"/> up to <paramref name="stop"/> in order, runs of still ones from their kept pictures.</summary>
    /// <summary>With <paramref name="under"/>, a picture of the whole screen drawn first: into the first run's picture when that is kept.</summary>
    void DrawAll(SKCanvas canvas, SKMatrix host, List<GameObject> nodes, int start, int stop, float alpha, SKImage? under = null)
    {
        int i = start;
        while (i < stop)
        {
            if (!keepRuns || (coverPath.Count > 0 && coverPath[0] == nodes[i]))
            {
                DrawUnder(canvas, ref under);
                DrawNode(canvas, host, nodes[i], alpha);
                i++;
                continue;
            }
            var look = new HashCode();
            look.Add(host.ScaleX);
            look.Add(host.ScaleY);
            look.Add(host.TransX);
            look.Add(host.TransY);
            look.Add(screen);
            look.Add(alpha);
            look.Add(under);
            int graphics = 0, end = i;
            while (end < stop && !(coverPath.Count > 0 && coverPath[0] == nodes[end]) && Still(nodes[end], alpha, ref look, ref graphics)) end++;
            if (end == i)
            {
                DrawUnder(canvas, ref under);
                DrawNode(canvas, host, nodes[i], alpha);
                i++;
                continue;
            }
            if (graphics < LeastKeptGraphics || !DrawRun(canvas, host, nodes, i, end, alpha, look.ToHashCode(), under))
            {
                DrawUnder(canvas, ref under);
                for (int j = i; j < end; j++) DrawNode(canvas, host, nodes[j], alpha);
            }
            under = null;
            i = end;
        }
        DrawUnder(canvas, ref under);
    }

    /// <summary>Draws a picture of the whole screen, once: the next call draws nothing.</summary>
    static void DrawUnder(SKCanvas canvas, ref SKImage? under)
    {
        if (under == null) return;
        int saves = canvas.Save();
        canvas.SetMatrix(SKMatrix.Identity);
        canvas.DrawImage(under, 0, 0, SKSamplingOptions.Default, null);
        canvas.RestoreToCount(saves);
        under = null;
    }

    /// <summary>Draws a run from its kept picture, making the picture when the run has looked the same two frames running.</summary>
    bool DrawRun(SKCanvas canvas, SKMatrix host, List<GameObject> nodes, int start, int end, float alpha, int look, SKImage? under)
    {
        var first = nodes[start];
        if (!runs.TryGetValue(first, out var run)) runs[first] = run = new KeptRun();
        run.UsedAt = frame;
        int count = end - start;
        if (run.Image == null || run.Look != look || run.Count != count)
        {
            run.Same = run.LastLook == look ? run.Same + 1 : 1;
            run.LastLook = look;
            // The old picture goes first, so that drawing into its surface again copies nothing.
            run.Image?.Dispose();
            run.Image = null;
            if (run.Same < (run.Made < MadeBeforeRestless ? StillFrames : StillFramesWhenRestless) || canvas.Context is not GRRecordingContext gpu) return false;
            var info = new SKImageInfo(Math.Max(1, screen.Right), Math.Max(1, screen.Bottom), SKColorType.Rgba8888, SKAlphaType.Premul);
            if (run.Surface == null || run.Surface.Canvas.DeviceClipBounds.Right != info.Width || run.Surface.Canvas.DeviceClipBounds.Bottom != info.Height)
            {
                run.Surface?.Dispose();
                run.Surface = SKSurface.Create(gpu, false, info);
            }
            if (run.Surface == null) return false;
            var into = run.Surface.Canvas;
            into.ResetMatrix();
            into.Clear(SKColors.Transparent);
            if (under != null) into.DrawImage(under, 0, 0, SKSamplingOptions.Default, null);
            for (int j = start; j < end; j++) DrawNode(into, host, nodes[j], alpha);
            run.Image = run.Surface.Snapshot();
            run.Look = look;
            run.Count = count;
            run.Made++;
        }
        int saves = canvas.Save();
        canvas.SetMatrix(SKMatrix.Identity);
        canvas.DrawImage(run.Image, 0, 0, SKSamplingOptions.Default, null);
        canvas.RestoreToCount(saves);
        return true;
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
        if (!node.ActiveSelf || node.Rect == null) return false;
        if (node.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        if (alpha <= 0.001f) return false;
        var children = node.Transform.Children;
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
            return true;
        }
        return false;
    }

    /// <summary>The nodes from an interface root down to the kept backdrop that hides all drawn before it this frame.</summary>
    readonly List<GameObject> coverPath = [];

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
        backdrops[node] = new Backdrop(image, deviceSigma, frame, game.Scenes.Active, backdropGeneration);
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
        foreach (var run in runs.Values) run.Dispose();
        runs.Clear();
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
