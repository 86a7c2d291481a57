/*
 * Checks the package list and the downloads behind it over plain HTTP, using the one server of the
 * fixture. The list is fetched through Player, whose language decides which URLs it holds; the
 * files themselves are then fetched directly with the shared HttpClient. The requests only read,
 * so the tests can share the server without disturbing each other.
 */
using Morvelan.Protocol;
using Morvelan.Protocol.Packages;

namespace Morvelan.Tests.Server;

public sealed class PackageServingTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    HttpClient Http => fixture.Test.Http;

    [Theory]
    [InlineData("jp", new byte[] { 1, 2, 3 })]
    [InlineData("en", new byte[] { 4, 5 })]
    public async Task ListedPackagesDownloadWithTheirLengthAndLanguage(string lang, byte[] picture)
    {
        // Built directly rather than through NewPlayerAsync, so the list is requested with no
        // member registered.
        var player = new Player(fixture.Test, lang);
        var list = await player.CallAsync<AssetBundlesResponseObject>(ApiPaths.AssetBundles);
        // Single also fails when the name is listed twice.
        var top = Assert.Single(list.asset_bundles!, b => b.asset_bundle_name == "top");
        Assert.Equal($"{fixture.Test.Server.BaseAddress}assetbundle/android/{lang}/image/top", top.file_url);

        using var response = await Http.GetAsync(top.file_url, TestContext.Current.CancellationToken);
        var bytes = await response.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken);
        // The header, the listed size and the received bytes must agree; comparing all three
        // catches a list that describes some other file than the one served.
        Assert.Equal(bytes.Length, response.Content.Headers.ContentLength);
        Assert.Equal(top.file_size, bytes.Length);
        // The expected bytes differ per language, which proves the right language was served and
        // not merely a file of that name.
        Assert.Equal(picture, PackageArchive.Read(new MemoryStream(bytes))["bg_top.png"]);
        // The total is the sum over the whole list, not just the package downloaded here.
        Assert.Equal(list.asset_bundles!.Sum(b => b.file_size), list.total_file_size);
    }

    /// <summary>
    /// A change of language asks for the list in the old language and fetches the new one's packages; they are
    /// cached under the list's versions, so both languages must name the same ones.
    /// </summary>
    [Fact]
    public async Task APackageHasTheSameVersionInEveryLanguageThoughItsBytesDiffer()
    {
        var jp = await new Player(fixture.Test, "jp").CallAsync<AssetBundlesResponseObject>(ApiPaths.AssetBundles);
        var en = await new Player(fixture.Test, "en").CallAsync<AssetBundlesResponseObject>(ApiPaths.AssetBundles);
        // Compares name and version pairs regardless of list order; a package missing from one
        // language fails too.
        Assert.Equal(jp.asset_bundles!.ToDictionary(b => b.asset_bundle_name!, b => b.version), en.asset_bundles!.ToDictionary(b => b.asset_bundle_name!, b => b.version));
        // The two pictures differ in length, three bytes against two, so unequal sizes show that
        // the packages really differ while their versions match.
        Assert.NotEqual(jp.asset_bundles!.Single(b => b.asset_bundle_name == "top").file_size, en.asset_bundles!.Single(b => b.asset_bundle_name == "top").file_size);
    }

    [Theory]
    [InlineData("/assetbundle/android/jp/image/nothing")]
    [InlineData("/assetbundle/android/jp/image/TOP")]
    [InlineData("/assetbundle/android/jp/image/top.png")]
    [InlineData("/assetbundle/android/jp/font/top")]
    [InlineData("/assetbundle/android/fr/image/top")]
    [InlineData("/assetbundle/android/jp/image/..%2F..%2Fpackages.json")]
    [InlineData("/assetbundle/android/jp/../../packages.json")]
    [InlineData("/assetbundle/android/%2E%2E/image/top")]
    [InlineData("/images/..%2Fdata.png")]
    public async Task NamesOutsideTheTableAreNotServed(string path)
    {
        // Uri folds plain dot segments before sending, so the row with "jp/../../" asks for
        // /assetbundle/packages.json, while an escaped slash, %2F, is sent as it stands.
        using var response = await Http.GetAsync(path, TestContext.Current.CancellationToken);
        Assert.Equal(System.Net.HttpStatusCode.NotFound, response.StatusCode);
    }
}
