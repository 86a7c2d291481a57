using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Morvelan.Server.Api;
using Morvelan.Server.Files;

namespace Morvelan.Server.Web;

/// <summary>
/// The game's web site: help, soundtrack and sales pages from content/web, and the contact page filled in with
/// the member number and device the game puts into its address. Every value taken from the address is
/// HTML-encoded before it goes into the page.
/// </summary>
static class WebPages
{
    sealed record PageTable(Dictionary<string, string> Pages, Dictionary<string, string> Contact);

    static readonly string[] DeviceFields = ["appVersion", "deviceModel", "deviceName", "operatingSystem"];
    const int MaxValueLength = 128;

    public static void Map(WebApplication app, ServerContext server)
    {
        var dir = Path.Combine(server.Options.ContentDirectory, "web");
        var table = JsonSerializer.Deserialize<PageTable>(File.ReadAllText(Path.Combine(dir, "pages.json")),
            new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase })!;
        foreach (var (address, file) in table.Pages)
        {
            var path = Path.Combine(dir, file);
            var type = file.EndsWith(".css", StringComparison.Ordinal) ? "text/css; charset=utf-8" : "text/html; charset=utf-8";
            app.MapGet(address, http => PackageFiles.Send(http, path, type));
        }
        app.MapGet("/program/app/contact/{memberNo}/{lang}", (HttpContext http, string memberNo, string lang) =>
        {
            var file = table.Contact.GetValueOrDefault(lang == "en" ? "en" : "jp")!;
            var page = File.ReadAllText(Path.Combine(dir, file)).Replace("{member_no}", Encode(memberNo));
            foreach (var field in DeviceFields)
                page = page.Replace("{" + field + "}", Encode(http.Request.Query[field].ToString()));
            return Results.Content(page, "text/html; charset=utf-8");
        });
    }

    static string Encode(string value) =>
        HtmlEncoder.Default.Encode(value.Length > MaxValueLength ? value[..MaxValueLength] : value);
}
