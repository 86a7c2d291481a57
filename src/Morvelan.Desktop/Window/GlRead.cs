using static SDL.SDL3;

namespace Morvelan.Desktop.Window;

/// <summary>
/// A read of the window's own framebuffer with OpenGL itself, top row first. Where the driver can hand the rows
/// over top first (most drivers on Linux can), they are read so; otherwise they are read bottom first, as OpenGL
/// holds them, and turned over in place.
/// </summary>
static unsafe class GlRead
{
    const int Bgra = 0x80E1, UnsignedByte = 0x1401, ReadFramebuffer = 0x8CA8, PixelPackBuffer = 0x88EB;
    const int PackRowLength = 0x0D02, PackSkipRows = 0x0D03, PackSkipPixels = 0x0D04, PackAlignment = 0x0D05, PackInvert = 0x8758;

    static delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels;
    static delegate* unmanaged<int, int, void> pixelStore;
    static delegate* unmanaged<int, uint, void> bindFramebuffer, bindBuffer;
    static delegate* unmanaged<int> getError;
    static bool looked, found, invert;

    /// <summary>Whether the calls are there, looked up once on the thread that draws.</summary>
    public static bool Find()
    {
        if (looked) return found;
        looked = true;
        readPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)SDL_GL_GetProcAddress("glReadPixels");
        pixelStore = (delegate* unmanaged<int, int, void>)SDL_GL_GetProcAddress("glPixelStorei");
        bindFramebuffer = (delegate* unmanaged<int, uint, void>)SDL_GL_GetProcAddress("glBindFramebuffer");
        bindBuffer = (delegate* unmanaged<int, uint, void>)SDL_GL_GetProcAddress("glBindBuffer");
        getError = (delegate* unmanaged<int>)SDL_GL_GetProcAddress("glGetError");
        invert = SDL_GL_ExtensionSupported("GL_MESA_pack_invert");
        found = readPixels != null && pixelStore != null && bindFramebuffer != null && bindBuffer != null && getError != null;
        return found;
    }

    /// <summary>Reads the rectangle whose lower left corner is (<paramref name="left"/>, <paramref name="bottom"/>) in framebuffer pixels into packed rows, top first.</summary>
    public static bool Pixels(int left, int bottom, int width, int height, IntPtr into)
    {
        // Errors left by earlier calls are not this read's.
        for (int i = 0; i < 8 && getError() != 0; i++) { }
        bindFramebuffer(ReadFramebuffer, 0);
        bindBuffer(PixelPackBuffer, 0);
        pixelStore(PackAlignment, 4);
        pixelStore(PackRowLength, 0);
        pixelStore(PackSkipRows, 0);
        pixelStore(PackSkipPixels, 0);
        if (invert) pixelStore(PackInvert, 1);
        readPixels(left, bottom, width, height, Bgra, UnsignedByte, (void*)into);
        if (invert) pixelStore(PackInvert, 0);
        if (getError() != 0) return false;
        if (!invert) TurnOver(new Span<byte>((void*)into, width * 4 * height), width * 4, height);
        return true;
    }

    static void TurnOver(Span<byte> rows, int rowBytes, int height)
    {
        Span<byte> spare = rowBytes <= 16384 ? stackalloc byte[rowBytes] : new byte[rowBytes];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var a = rows.Slice(top * rowBytes, rowBytes);
            var b = rows.Slice(bottom * rowBytes, rowBytes);
            a.CopyTo(spare);
            b.CopyTo(a);
            spare.CopyTo(b);
        }
    }
}
