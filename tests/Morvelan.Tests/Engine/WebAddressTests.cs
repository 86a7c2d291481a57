/*
 * Checks how web addresses are put together and which ones are let through. WebAddress.Build joins
 * a base, path segments and query pairs and escapes each value, while WebAddress.Checked judges a
 * finished address; both give null for a refusal.
 */
using Morvelan.Engine.Platform;

namespace Morvelan.Tests.Engine;

/// <summary>Addresses built for the browser from values that may hold anything.</summary>
public sealed class WebAddressTests
{
    [Fact]
    public void HostileValuesStayInsideTheirSegmentOrValue()
    {
        var address = WebAddress.Build("https://drel.example/", ["program", "a/b?c", "en#top"],
            ("deviceName", "Ferry & Lantern?x=1"), ("lang", "jp/../en"));
        Assert.Equal("https://drel.example/program/a%2Fb%3Fc/en%23top?deviceName=Ferry%20%26%20Lantern%3Fx%3D1&lang=jp%2F..%2Fen", address);
        var uri = new Uri(address!);
        Assert.Equal("drel.example", uri.Host);
        // One slash before each of the three segments; the slash inside "a/b?c" has become %2F and
        // adds none.
        Assert.Equal(3, uri.AbsolutePath.Count(c => c == '/'));
        Assert.Equal(2, uri.Query.Split('&').Length);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///home")]
    [InlineData("ftp://drel.example")]
    [InlineData("//drel.example")]
    [InlineData("https://drel.example/?already=1")]
    [InlineData("")]
    [InlineData(null)]
    public void OnlyAnHttpOrHttpsBaseGivesAnAddress(string? baseAddress)
    {
        Assert.Null(WebAddress.Build(baseAddress, ["x"]));
        // The base with a query is refused by Build alone, so Checked gets another address in that
        // row.
        Assert.Null(WebAddress.Checked(baseAddress is "https://drel.example/?already=1" ? "javascript:x" : baseAddress));
    }

    [Fact]
    public void AnAddressFromAReplyPassesOnlyWhenItIsWeb()
    {
        Assert.Equal("http://127.0.0.1:8080/app/faq.html", WebAddress.Checked("http://127.0.0.1:8080/app/faq.html"));
        // Neither a leading space nor capital letters get a script address through.
        Assert.Null(WebAddress.Checked(" javascript:alert(1)"));
        Assert.Null(WebAddress.Checked("JAVASCRIPT:alert(1)"));
    }
}
