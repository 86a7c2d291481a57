using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Morvelan.Server.Api;
using Morvelan.Server.Files;

namespace Morvelan.Server.Web;

/// <summary>
/// The game's web site: help, soundtrack and sales pages from content/web set in one layout, and the contact page
/// filled in with the member number and device that the game puts into its address. Every value taken from the
/// address is HTML-encoded, and filled in one pass, so a value can never bring in markup or another placeholder.
/// </summary>
static partial class WebPages
{
    sealed record Page(string File, string Lang, string Title, string Subtitle);
    sealed record PageTable(Dictionary<string, Page> Pages, Dictionary<string, Page> Contact);

    static readonly string[] DeviceFields = ["appVersion", "deviceModel", "deviceName", "operatingSystem"];
    const int MaxValueLength = 128;

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();

    public static void Map(WebApplication app, ServerContext server)
    {
        var dir = Path.Combine(server.Options.ContentDirectory, "web");
        var table = JsonSerializer.Deserialize<PageTable>(File.ReadAllText(Path.Combine(dir, "pages.json")),
            new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase })!;
        var layout = File.ReadAllText(Path.Combine(dir, "layout.html"));
        string Render(Page page) => Fill(layout, new()
        {
            ["lang"] = page.Lang,
            ["title"] = page.Title,
            ["subtitle"] = page.Subtitle,
            ["body"] = File.ReadAllText(Path.Combine(dir, page.File)).TrimEnd(),
        });

        foreach (var (address, page) in table.Pages)
            app.MapGet(address, (HttpContext http) => Html(http, Render(page)));
        var style = Path.Combine(dir, "style.css");
        app.MapGet("/web/style.css", http => PackageFiles.Send(http, style, "text/css; charset=utf-8"));

        app.MapGet("/program/app/contact/{memberNo}/{lang}", (HttpContext http, string memberNo, string lang) =>
        {
            var values = DeviceFields.ToDictionary(f => f, f => Encode(http.Request.Query[f].ToString()));
            values["member_no"] = Encode(memberNo);
            // Inside the mail link the number is part of an address: escaped for it first, so it cannot add fields.
            values["member_no_url"] = HtmlEncoder.Default.Encode(Uri.EscapeDataString(Cut(memberNo)));
            return Html(http, Fill(Render(table.Contact[lang == "en" ? "en" : "jp"]), values));
        });
    }

    /// <summary>A page with the headers that keep it from being sniffed as another type, run with outside code, or framed.</summary>
    static IResult Html(HttpContext http, string page)
    {
        var headers = http.Response.Headers;
        headers.XContentTypeOptions = "nosniff";
        headers.ContentSecurityPolicy = "default-src 'self'; img-src 'self' data:; object-src 'none'; base-uri 'none'; form-action 'self'; frame-ancestors 'none'";
        headers.XFrameOptions = "DENY";
        return Results.Content(page, "text/html; charset=utf-8");
    }

    static string Cut(string value) => value.Length > MaxValueLength ? value[..MaxValueLength] : value;

    /// <summary>Puts each known value in place of its "{name}"; unknown placeholders stay as they are.</summary>
    static string Fill(string text, Dictionary<string, string> values) =>
        Placeholder().Replace(text, m => values.TryGetValue(m.Groups[1].Value, out var v) ? v : m.Value);

    static string Encode(string value) => HtmlEncoder.Default.Encode(Cut(value));
}
