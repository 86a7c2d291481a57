/*
 * Fetches web pages over HTTP from the one server that the class fixture shares between these
 * tests. Most tests look for a piece of text in the returned page, while others check response
 * headers, or the status of pages whose addresses come from the game's own constants. The QR test
 * differs: it creates a player through the API, downloads the picture that the profile names and
 * decodes it.
 */
using Morvelan.Game.Core;

namespace Morvelan.Tests.Server;

public sealed class WebPageTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    [Theory]
    [InlineData("/", "MORVELAN")]
    [InlineData("/app/faq.html", "よくある質問")]
    [InlineData("/app/faq_en.html", "Frequently asked questions")]
    [InlineData("/album/", "サウンドトラック")]
    [InlineData("/album/en/", "Original Soundtrack")]
    [InlineData("/album/buy/", "¥1,800")]
    [InlineData("/program/app/contact/1234567890/en?appVersion=1.0&deviceModel=PC&deviceName=desk&operatingSystem=Linux", "1234567890")]
    public async Task PagesOpen(string path, string text)
    {
        // GetStringAsync throws on a status outside the 2xx range, so a missing page fails here
        // before its text is compared.
        var page = await fixture.Test.Http.GetStringAsync(path, TestContext.Current.CancellationToken);
        Assert.Contains(text, page);
    }

    [Fact]
    public void EveryPageTheGameOpensIsServed()
    {
        using var host = TestGame.Start(_ => { });
        // The origin is set to the test server before the page addresses are read below.
        Addresses.UseOrigin(fixture.Test.Server.BaseAddress.ToString());
        string[] pages = [Def.Common.URI_MENU_FAQ, Def.Common.URI_OFFICIAL_SITE, Def.Common.URI_ALBUM_INFORMATION_JP,
            Def.Common.URI_ALBUM_INFORMATION_EN, Def.Common.URI_ALBUM_SELL];
        // Sent without awaiting: the game stands on this thread and would hold an awaited reply back.
        foreach (var page in pages)
        {
            using var reply = fixture.Test.Http.Send(new HttpRequestMessage(HttpMethod.Get, page), TestContext.Current.CancellationToken);
            Assert.True(reply.IsSuccessStatusCode, $"{page}: {(int)reply.StatusCode}");
        }
    }

    [Fact]
    public async Task ContactPageEncodesWhatTheAddressCarries()
    {
        var page = await fixture.Test.Http.GetStringAsync(
            "/program/app/contact/%3Cscript%3E/jp?deviceName=%3Cimg%20src=x%20onerror=alert(1)%3E", TestContext.Current.CancellationToken);
        Assert.DoesNotContain("<script>", page);
        Assert.DoesNotContain("<img", page);
        Assert.Contains("&lt;script&gt;", page);

        // A member number that tries to add a copy field to the mail stays inside the subject.
        var mail = await fixture.Test.Http.GetStringAsync("/program/app/contact/1%26cc=x%40example.com/en", TestContext.Current.CancellationToken);
        Assert.Contains("subject=Morvelan%201%26cc%3Dx%40example.com\"", mail);
        Assert.DoesNotContain("&cc=", mail);
    }

    [Theory]
    [InlineData("/")]
    [InlineData("/program/app/contact/1234567890/jp")]
    public async Task PagesSayHowTheyMayBeUsed(string path)
    {
        using var reply = await fixture.Test.Http.GetAsync(path, TestContext.Current.CancellationToken);
        // GetValues throws when the header is absent and Single throws when it holds more than one
        // value, so both cases fail the test.
        Assert.Equal("nosniff", reply.Headers.GetValues("X-Content-Type-Options").Single());
        Assert.Contains("frame-ancestors 'none'", reply.Headers.GetValues("Content-Security-Policy").Single());
    }

    [Fact]
    public async Task QrCodeReadsBackAsTheMemberNumber()
    {
        var player = await fixture.Test.NewPlayerAsync();
        var user = await player.CallAsync<Morvelan.Protocol.UserResponseObject>(Morvelan.Protocol.ApiPaths.User);
        var png = await fixture.Test.Http.GetByteArrayAsync(user.user_qr_code, TestContext.Current.CancellationToken);
        using var bitmap = SkiaSharp.SKBitmap.Decode(png);
        // Each pixel becomes three bytes in red, green, blue order, which is the layout RGB24
        // names below; a picture of 2 by 1 pixels gives 6 bytes.
        var pixels = bitmap.Pixels.SelectMany(p => new[] { p.Red, p.Green, p.Blue }).ToArray();
        var source = new ZXing.RGBLuminanceSource(pixels, bitmap.Width, bitmap.Height, ZXing.RGBLuminanceSource.BitmapFormat.RGB24);
        var result = new ZXing.QrCode.QRCodeReader().decode(new ZXing.BinaryBitmap(new ZXing.Common.HybridBinarizer(source)));
        Assert.Equal("morvelan:member:" + user.member_no, result.Text);
    }
}
