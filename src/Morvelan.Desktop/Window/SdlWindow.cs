using System.Numerics;
using Morvelan.Engine.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Morvelan.Desktop.Window;

/// <summary>
/// The game's window: an OpenGL surface drawn by Skia at the window's real resolution, with the game's
/// screen (720 units wide) letterboxed into it. Pointer positions come back in game units, y up.
/// </summary>
public sealed unsafe class SdlWindow : IFrameTarget, IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* gl;
    readonly GRContext gr;
    readonly Vector2 gameSize;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    (int w, int h) pixels;
    SDL_Cursor* arrow, hand;
    bool handShown;

    public SdlWindow(string title, Vector2 gameSize, float scale)
    {
        this.gameSize = gameSize;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS)) throw new InvalidOperationException($"SDL: {SDL_GetError()}");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        window = SDL_CreateWindow(title, (int)(gameSize.X * scale), (int)(gameSize.Y * scale),
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window == null) throw new InvalidOperationException($"no window: {SDL_GetError()}");
        gl = SDL_GL_CreateContext(window);
        if (gl == null) throw new InvalidOperationException($"no OpenGL context: {SDL_GetError()}");
        SDL_GL_MakeCurrent(window, gl);
        // Skia probes EGL entry points that SDL's GLX loader would crash on; it does without them.
        using var glInterface = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        gr = GRContext.CreateGl(glInterface) ?? throw new InvalidOperationException("Skia could not use OpenGL");
        arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    }

    public void SetVsync(bool on) => SDL_GL_SetSwapInterval(on ? 1 : 0);

    /// <summary>How often the window's display refreshes, or <see cref="FramePacer.FallbackHertz"/> where it does not say.</summary>
    public double RefreshHertz
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode != null && mode->refresh_rate > 1 ? mode->refresh_rate : FramePacer.FallbackHertz;
        }
    }

    public bool Minimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Pixels per game unit and the letterbox offset, in pixels.</summary>
    (float scale, Vector2 offset) Fit()
    {
        float scale = MathF.Min(pixels.w / gameSize.X, pixels.h / gameSize.Y);
        return (scale, new Vector2((pixels.w - gameSize.X * scale) / 2, (pixels.h - gameSize.Y * scale) / 2));
    }

    /// <summary>Whether the game's screen, drawn at this scale and offset, leaves any pixel of the window beside it.</summary>
    bool Letterboxed(float scale, Vector2 offset) =>
        MathF.Abs(offset.X) > EdgeTolerance || MathF.Abs(offset.Y) > EdgeTolerance
        || MathF.Abs(gameSize.X * scale - pixels.w) > EdgeTolerance || MathF.Abs(gameSize.Y * scale - pixels.h) > EdgeTolerance;

    /// <summary>Far less than a pixel: the screen's clip rounds an edge this near the window's onto it.</summary>
    const float EdgeTolerance = 0.01f;

    bool exposed = true;

    /// <summary>Says that what the window showed was lost (uncovered, restored): the next frame must be drawn whole.</summary>
    public void Expose() => exposed = true;

    /// <summary>Whether the picture on screen no longer stands for the last frame drawn: the window was uncovered or resized.</summary>
    public bool Stale
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return exposed || surface == null || (Math.Max(w, 1), Math.Max(h, 1)) != pixels;
        }
    }

    /// <summary>The canvas for this frame, set up so that the game draws in its own units, y down.</summary>
    public SKCanvas BeginFrame()
    {
        exposed = false;
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        if (surface == null || (w, h) != pixels)
        {
            surface?.Dispose();
            target?.Dispose();
            pixels = (Math.Max(w, 1), Math.Max(h, 1));
            target = new GRBackendRenderTarget(pixels.w, pixels.h, 0, 8, new GRGlFramebufferInfo(0, 0x8058));
            surface = SKSurface.Create(gr, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        var canvas = surface.Canvas;
        canvas.ResetMatrix();
        var (scale, offset) = Fit();
        // Black shows in the bars beside the game's screen; where there are none the game covers every pixel itself.
        if (Letterboxed(scale, offset)) canvas.Clear(SKColors.Black);
        canvas.Translate(offset.X, offset.Y);
        canvas.Scale(scale);
        canvas.ClipRect(new SKRect(0, 0, gameSize.X, gameSize.Y));
        return canvas;
    }

    public void EndFrame()
    {
        surface!.Canvas.Flush();
        gr.Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>What the frame holds so far, kept on the graphics card.</summary>
    public SKImage? Drawn() => surface?.Snapshot();

    /// <summary>
    /// Reads the frame so far into memory. Pixels in the order the window holds them (blue first, four bytes each,
    /// rows packed) are read straight from its framebuffer into <paramref name="pixels"/>: Skia would read the
    /// bottom-up framebuffer into a buffer of its own and turn the rows over from there, twice the copying.
    /// </summary>
    public bool ReadDrawn(SKImageInfo info, IntPtr pixels, int rowBytes, int x, int y)
    {
        if (surface == null) return false;
        if (info.ColorType != SKColorType.Bgra8888 || rowBytes != info.Width * 4 || x < 0 || y < 0
            || x + info.Width > this.pixels.w || y + info.Height > this.pixels.h || !GlRead.Find())
            return surface.ReadPixels(info, pixels, rowBytes, x, y);
        surface.Canvas.Flush();
        gr.Flush();
        bool read = GlRead.Pixels(x, this.pixels.h - y - info.Height, info.Width, info.Height, pixels);
        // The read set the framebuffer and packing state behind Skia's back.
        gr.ResetContext();
        return read;
    }

    /// <summary>A window position (logical pixels, y down) as game units, y up.</summary>
    public Vector2 ToGame(float x, float y)
    {
        int ww, wh;
        SDL_GetWindowSize(window, &ww, &wh);
        float density = ww > 0 ? pixels.w / (float)ww : 1;
        var (scale, offset) = Fit();
        float gx = (x * density - offset.X) / scale, gy = (y * density - offset.Y) / scale;
        return new Vector2(gx, gameSize.Y - gy);
    }

    public void ShowHand(bool show)
    {
        if (show == handShown) return;
        handShown = show;
        SDL_SetCursor(show ? hand : arrow);
    }

    /// <summary>A message box of the system's own, for when the game itself cannot go on.</summary>
    public static void Alert(string title, string message)
    {
        try { SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null); }
        catch (Exception) { }
    }

    /// <summary>Waits until the driver has drawn everything asked of it, so a frame's cost can be measured.</summary>
    public void Finish()
    {
        if (glFinish == null)
        {
            var p = SDL_GL_GetProcAddress("glFinish");
            if (p == 0) return;
            glFinish = (delegate* unmanaged<void>)p;
        }
        glFinish();
    }

    delegate* unmanaged<void> glFinish;

    /// <summary>The bytes the graphics card holds for Skia (pictures uploaded, layers); it grows when a picture is first drawn.</summary>
    public long GpuBytes
    {
        get
        {
            gr.GetResourceCacheUsage(out _, out long bytes);
            return bytes;
        }
    }

    /// <summary>Lets go of every picture kept on the graphics card, so the next frames upload what they draw afresh.</summary>
    public void PurgeGpu() => gr.PurgeResources();

    public void TextInput(bool on)
    {
        if (on) SDL_StartTextInput(window); else SDL_StopTextInput(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        gr.Dispose();
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
