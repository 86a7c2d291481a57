/*
 * Checks the addresses of the game's web pages and the gate through which they go to the browser.
 * WebPages builds each page from the current origin and stored values, and Open returns whether
 * the address was passed on. The checks run inside the game's loop in one go, and the last of them
 * changes the shared origin.
 */
using Morvelan.Engine;
using Morvelan.Engine.Platform;
using Morvelan.Game.Core;
using Morvelan.Tests.Client;

namespace Morvelan.Tests.Game.Core;

/// <summary>The web pages the game opens, built from stored values, and the addresses it refuses to open.</summary>
public sealed class WebPagesTests
{
    /// <summary>
    /// The values carry slashes, spaces, an ampersand and other signs that have a meaning in an
    /// address.
    /// </summary>
    sealed class Device : IDeviceInfo
    {
        public string Model => "Ferry/2";
        public string Name => "Lantern & Plum?";
        public string OperatingSystem => "Drel OS #9";
        public string Processor => "x";
        public int MemoryMegabytes => 1;
    }

    [Fact]
    public void PagesEscapeEveryValueAndTheBrowserOpensOnlyWebAddresses()
    {
        using var host = TestGame.Start(ClientGame.At("http://127.0.0.1:9"));
        host.OnLoop(() => Check(host.Root()));
    }

    static void Check(Morvelan.Engine.Scenes.GameObject from)
    {
        // Japanese has the plain file name, while other languages add theirs as a suffix.
        Assert.Equal("http://127.0.0.1:9/app/faq.html", WebPages.Faq("jp"));
        Assert.Equal("http://127.0.0.1:9/app/faq_en.html", WebPages.Faq("en"));
        // The slashes are escaped and the dots stay, so the value remains part of one file name.
        Assert.Equal("http://127.0.0.1:9/app/faq_..%2F..%2Fx.html", WebPages.Faq("../../x"));
        Assert.Equal("http://127.0.0.1:9/album/en/", WebPages.Album("en"));

        var contact = new Uri(WebPages.Contact("12/34?5", "en&x", new Device())!);
        Assert.Equal("/program/app/contact/12%2F34%3F5/en%26x", contact.AbsolutePath);
        Assert.Equal("?appVersion=" + Uri.EscapeDataString(GameIdentity.AppVersion)
            + "&deviceModel=Ferry%2F2&deviceName=Lantern%20%26%20Plum%3F&operatingSystem=Drel%20OS%20%239", contact.Query);

        var browser = (NoBrowser)GameContext.Current.Platform.Browser;
        Assert.False(WebPages.Open("javascript:alert(1)", from));
        Assert.False(WebPages.Open("file:///etc/hosts", from));
        Assert.False(WebPages.Open(null, from));
        Assert.True(WebPages.Open(WebPages.Faq("jp"), from));
        // Four addresses were offered, and only the accepted one is in the list.
        Assert.Equal(["http://127.0.0.1:9/app/faq.html"], browser.Opened);

        // Has to stay last, because it replaces the origin that the checks above build on.
        Addresses.UseOrigin("javascript:alert(1)//");
        Assert.Null(WebPages.Faq("jp"));
    }
}
