/*
 * Checks what the splash stores and shows when it starts, and how it recovers from bad server
 * answers. A scripted server replies from a dictionary of good answers, and a test replaces one
 * entry to break one step of the start. Most tests set preferences in the profile before the game
 * starts, because they decide which dialogs the splash opens. The last test calls the package
 * list's clean-up directly with a list it builds itself.
 */
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Rendering;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Startup;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Startup;

/// <summary>The start-up screen's own rules and what it does when the server's answers go wrong, against a scripted server.</summary>
public sealed class StartupFailureTests : IDisposable
{
    readonly TestProfile profile = new();
    /// <summary>
    /// Holds one good reply per path. The server looks a path up at the time of the request, so
    /// replacing an entry also affects a game already running, and a path missing here is answered
    /// as not found.
    /// </summary>
    readonly Dictionary<string, string> replies = new()
    {
        [ApiPaths.Maintenance] = """{"ok":true,"title":"","body":""}""",
        [ApiPaths.CreateToken] = """{"ok":true,"member_token":"scripted-token-0123456789abcdef"}""",
        [ApiPaths.Master] = """{"ok":true,"terms":"t","policy":"p"}""",
        [ApiPaths.AssetBundles] = """{"ok":true,"asset_bundles":[]}""",
        [ApiPaths.User] = """{"ok":true,"user_name":""}""",
    };
    readonly ScriptedServer server;

    public StartupFailureTests() => server = new ScriptedServer(r =>
        replies.TryGetValue(r.Path, out var json) ? ScriptedReply.Json(json) : ScriptedReply.NotFound());

    public void Dispose()
    {
        server.Dispose();
        profile.Dispose();
    }

    /// <summary>A returning player's start: language chosen, notice hidden, straight to the caution card and its tap.</summary>
    HeadlessHost StartPastTheCard(ScreenShape shape = ScreenShape.Standard)
    {
        // Both flags go into the profile before the game starts; otherwise the language choice or
        // the notice would come before the card.
        profile.Flag(K.IS_LANGUAGE_SET, true);
        profile.Flag(K.IS_HIDE_AREA_FREE_MODE, true);
        var host = TestGame.Start(StartupGame.Later(profile, server.Origin, shape));
        host.TapOn("Card");
        return host;
    }

    [Theory]
    [InlineData(ScreenShape.Standard, true)]
    [InlineData(ScreenShape.Tall, false)]
    public void TheScreenShapeIsStoredAtEveryStart(ScreenShape shape, bool wide)
    {
        using var host = TestGame.Start(StartupGame.Later(profile, server.Origin, shape));
        Assert.Equal(host.Game.Screen.Aspect, PlayerPrefsZor.GetFloat(K.VAL_APP_ASPECT), 4);
        Assert.Equal(wide, PlayerPrefsZor.GetBool(K.IS_ASPECT_DEFAULT));
    }

    [Fact]
    public void ANoticeClosedWithItsBoxTickedStaysHiddenOnTheNextStart()
    {
        profile.Flag(K.IS_LANGUAGE_SET, true);
        using (var first = TestGame.Start(StartupGame.Later(profile, server.Origin)))
        {
            var notice = first.WaitFor("AreaFreeModeDialog");
            first.Tap(notice.FindChild("Checkbox")!);
            Assert.True(notice.FindChild("On")!.ActiveSelf);
            first.Tap(notice.FindChild("Close")!);
            Assert.True(PlayerPrefsZor.GetBool(K.IS_HIDE_AREA_FREE_MODE));
        }
        using var again = TestGame.Start(StartupGame.Later(profile, server.Origin));
        // The card must be on screen first; without this wait, a missing notice could just mean
        // that it had not opened yet.
        again.WaitFor("Card");
        Assert.Null(again.Find("AreaFreeModeDialog"));
    }

    /// <summary>
    /// The cases are an array where text belongs, an object where a list belongs, a body that is
    /// not an object, and a well-formed refusal. The first three show the general message, while
    /// the refusal shows the server's own error text.
    /// </summary>
    [Theory]
    [InlineData(ApiPaths.Maintenance, """{"ok":true,"body":["not","text"]}""")]
    [InlineData(ApiPaths.AssetBundles, """{"ok":true,"asset_bundles":{"top":1}}""")]
    [InlineData(ApiPaths.User, "[1,2,3]")]
    [InlineData(ApiPaths.CreateToken, """{"ok":false,"error":"refused"}""")]
    public void AFailedOrUnreadableReplyShowsTheErrorAndClosingItStartsOver(string path, string reply)
    {
        replies[path] = reply;
        using var host = StartPastTheCard();
        var error = host.WaitFor("ErrorDialog(Clone)").GetComponent<ErrorDialog>()!;
        Assert.Equal(reply.Contains("refused") ? "refused" : "通信に失敗しました。", error.textDetail.Value);
        Assert.False(Morvelan.Game.Core.Scenes.LoadingSpinnerController.Showing);
        // Find may return null here, which counts as not shown.
        Assert.False(host.Find("PrologueController")?.ActiveInHierarchy ?? false);
        // A refused token leaves none stored, so the next start asks again.
        if (path == ApiPaths.CreateToken) Assert.Equal("", PlayerPrefsZor.GetString(K.MEMBER_TOKEN));

        // The good answer is put back before the dialog is closed, because closing it starts the
        // splash over against the same server.
        replies[path] = path == ApiPaths.CreateToken ? """{"ok":true,"member_token":"scripted-token-0123456789abcdef"}""" : """{"ok":true}""";
        host.Tap(error.GameObject.FindChild("Close")!);
        host.WaitFor("Card");
        Assert.Equal(SceneNames.Splash, host.Scene());
    }

    [Fact]
    public void AServerWhoseUserHasNoNameStoresAnUnregisteredPlayerAndShowsThePrologue()
    {
        // The profile claims a registered player, but the scripted user has an empty name; the
        // server's answer must win and clear the flag.
        profile.Flag(K.IS_USER_REG_COMP, true);
        using var host = StartPastTheCard();
        host.Until(() => host.Find("PrologueController") != null, 20, "the prologue");
        Assert.False(PlayerPrefsZor.GetBool(K.IS_USER_REG_COMP));
    }

    [Fact]
    public void APackageListedTwiceKeepsItsLaterEntryAndNamesThatCannotBePackagesAreLeftOut()
    {
        // Traced through: top enters with version 1, the path-like name is dropped, menu enters,
        // top is raised to version 2 in its first place, and the null entry is passed over. The
        // result is top then menu, with top at 2.
        var list = new AssetBundlesResponseObject
        {
            asset_bundles =
            [
                new() { asset_bundle_name = "top", version = 1 }, new() { asset_bundle_name = "../../etc", version = 9 },
                new() { asset_bundle_name = "menu", version = 4 }, new() { asset_bundle_name = "top", version = 2 }, null!,
            ],
        };
        using var host = TestGame.Start(StartupGame.Later(profile, server.Origin));
        var map = SplashController.PackageMap(list);
        Assert.Equal(["top", "menu"], map.Keys);
        Assert.Equal(2u, map["top"].version);
    }
}
