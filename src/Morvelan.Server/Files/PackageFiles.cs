/*
 * Registers two GET routes that answer with file bytes or an empty 404. The bundle route has
 * server.Packages turn its three segments into a path and leaves the rest to Send, which sends the
 * file from disk; the picture route takes a whole byte array from server.Pictures and writes it
 * itself.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Morvelan.Server.Api;

namespace Morvelan.Server.Files;

/// <summary>The file server: content packages by language, kind and name, and the pictures replies point to.</summary>
static class PackageFiles
{
    public static void Map(WebApplication app, ServerContext server)
    {
        app.MapGet("/assetbundle/android/{lang}/{kind}/{name}", (HttpContext http, string lang, string kind, string name) =>
            Send(http, server.Packages.PathOf(lang, kind, name), "application/octet-stream"));
        app.MapGet("/images/{name}.png", async (HttpContext http, string name) =>
        {
            var png = server.Pictures.Png(name);
            // Status and length have to be set before the first body write, because that write
            // sends the headers.
            http.Response.StatusCode = png == null ? StatusCodes.Status404NotFound : StatusCodes.Status200OK;
            http.Response.ContentLength = png?.Length ?? 0;
            if (png == null) return;
            http.Response.ContentType = "image/png";
            await http.Response.Body.WriteAsync(png, http.RequestAborted);
        });
    }

    /// <summary>Always with Content-Length: the game's download progress reads it.</summary>
    public static async Task Send(HttpContext http, string? path, string contentType)
    {
        var file = path == null ? null : new FileInfo(path);
        // PathOf doesn't look at the disk, so a listed package whose file is missing ends here
        // too, like a null path.
        if (file is not { Exists: true })
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            http.Response.ContentLength = 0;
            return;
        }
        http.Response.ContentType = contentType;
        http.Response.ContentLength = file.Length;
        await http.Response.SendFileAsync(file.FullName, http.RequestAborted);
    }
}
