using Morvelan.Engine.Platform;

namespace Morvelan.Desktop.Platform;

/// <summary>Opens web addresses in the system's browser; anything but http and https is refused.</summary>
public sealed class DesktopBrowser(Action<string> log) : IBrowser
{
    public bool Open(string url)
    {
        if (!Urls.IsWeb(url)) { log($"refused to open a non-web address"); return false; }
        bool ok = SDL.SDL3.SDL_OpenURL(url);
        if (!ok) log($"the browser could not be started: {SDL.SDL3.SDL_GetError()}");
        return ok;
    }
}
