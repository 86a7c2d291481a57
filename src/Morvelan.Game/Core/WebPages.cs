using Morvelan.Engine.Platform;

namespace Morvelan.Game.Core;

/// <summary>
/// The web site's pages the game opens in the browser, each built with every value escaped. A page that
/// cannot be built (a base that is not http or https) is null, and nothing is opened.
/// </summary>
public static class WebPages
{
    /// <summary>The help page: faq.html for Japanese, faq_{lang}.html beside it for any other language.</summary>
    public static string? Faq(string lang) =>
        WebAddress.Build(Addresses.WebSite, ["app", lang == "jp" ? "faq.html" : $"faq_{lang}.html"]);

    /// <summary>The contact page for one member, in the player's language, told the version and the device.</summary>
    public static string? Contact(string memberNo, string lang, IDeviceInfo device) =>
        WebAddress.Build(Addresses.WebSite, ["program", "app", "contact", memberNo, lang],
            ("appVersion", GameIdentity.AppVersion), ("deviceModel", device.Model), ("deviceName", device.Name),
            ("operatingSystem", device.OperatingSystem));

    /// <summary>The soundtrack album's page in the player's language.</summary>
    public static string? Album(string lang) =>
        WebAddress.Build(Addresses.WebSite, lang == "jp" ? ["album", ""] : ["album", "en", ""]);

    /// <summary>
    /// Opens a page, or an address a reply carried, when it is an http or https address; says whether it did.
    /// Anything else is ignored. When the browser will not start, an error dialog over the screen of
    /// <paramref name="from"/> gives the player the address instead.
    /// </summary>
    public static bool Open(string? address, Engine.Scenes.GameObject from)
    {
        if (WebAddress.Checked(address) is not { } page) return false;
        if (Engine.GameContext.Current.Platform.Browser.Open(page)) return true;
        Dialogs.ZorBaseDialog.ShowErrorDialog(from, CoreTexts.BrowserFailed.Format(page), null);
        return false;
    }
}
