/*
 * Drives APIManager's calls through a headless game and checks the text each one ends with, where
 * an empty string means success. The scripted server decides the reply, and can be switched
 * between calls, hold requests back or stay silent. Besides the error texts, the tests watch state
 * shared by the calls: the spinner, the last good response kept for each call, and the active
 * scene. The last test looks the other way, at how the client writes its own fields into a
 * request.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Tests.Client;

/// <summary>What the client makes of every way a reply can go wrong, against a scripted server.</summary>
public sealed class TransportTests
{
    const string Good = """{"ok":true,"now":"2026-12-29 12:00:00","user_name":"Kept"}""";

    /// <summary>
    /// Each fault with its text in both languages. A reason given by the server is shown as it
    /// came, whatever the language; an empty or missing one falls back to the general text. The 503
    /// carries a body that claims ok, so the status must win over the body, and its name "Lost"
    /// must not replace "Kept".
    /// </summary>
    static readonly Dictionary<string, (ScriptedReply Reply, string Jp, string En)> Failures = new()
    {
        ["503 with a JSON body"] = (ScriptedReply.Json("""{"ok":true,"user_name":"Lost"}""", 503), "通信に失敗しました。(503)", "Communication Error(503)"),
        ["404 with no body"] = (ScriptedReply.NotFound(), "通信に失敗しました。(404)", "Communication Error(404)"),
        ["refused with a reason"] = (ScriptedReply.Json("""{"ok":false,"error":"名前が長すぎます"}"""), "名前が長すぎます", "名前が長すぎます"),
        ["refused with an empty reason"] = (ScriptedReply.Json("""{"ok":false,"error":""}"""), "通信に失敗しました。", "Communication Error"),
        ["refused with no reason"] = (ScriptedReply.Json("""{"ok":false}"""), "通信に失敗しました。", "Communication Error"),
        ["a page that is not JSON"] = (ScriptedReply.Json("<html>bad gateway</html>"), "通信に失敗しました。", "Communication Error"),
        ["an empty body"] = (ScriptedReply.Json(""), "通信に失敗しました。", "Communication Error"),
        ["a JSON array"] = (ScriptedReply.Json("[1,2]"), "通信に失敗しました。", "Communication Error"),
        ["a field of the wrong kind"] = (ScriptedReply.Json("""{"ok":"yes"}"""), "通信に失敗しました。", "Communication Error"),
        ["no answer at all"] = (new ScriptedReply(200, []) { Silent = true }, "通信がタイムアウトしました。", "Timeout Error"),
    };

    /// <summary>
    /// Passes only the name of each fault, which the test looks up in Failures, and pairs it with
    /// both languages: ten faults make twenty cases.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in Failures.Keys) { data.Add(name, "jp"); data.Add(name, "en"); }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFailedCallEndsWithItsTextHidesTheSpinnerAndKeepsTheLastGoodReply(string failure, string language)
    {
        var (reply, jp, en) = Failures[failure];
        using var server = new ScriptedServer(_ => ScriptedReply.Json(Good));
        using var host = TestGame.Start(ClientGame.At(server.Origin, language: language));
        // A good reply has to be stored first, or the last assertion could not tell a kept reply
        // from one that was never there.
        Assert.Equal("", host.Call(APIManager.ConnectUser));

        server.Respond = _ => reply;
        Assert.Equal(language == "jp" ? jp : en, host.Call(() =>
        {
            // The call is started before the wait, and a count of 2 means the good call plus this
            // one. Moving the clock on earlier could time the call out before the server had its
            // request.
            var call = APIManager.ConnectUser();
            // A server that never answers: once it holds the request, the clock runs on to the time-out.
            if (reply.Silent && SpinWait.SpinUntil(() => server.Requests.Count == 2, TimeSpan.FromSeconds(10)))
                host.RunFree(APIManager.TimeoutSeconds + 0.5f);
            return call;
        }));
        Assert.False(LoadingSpinnerController.Showing);
        Assert.Equal("Kept", APIManager.GetUserResponse()!.user_name);
    }

    [Fact]
    public void AServerThatCannotBeReachedGivesTheFailureText()
    {
        // A port held but never listened on refuses every connection, and no other test can take it meanwhile.
        using var held = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which is read back from LocalEndPoint for the
        // address.
        held.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var host = TestGame.Start(ClientGame.At($"http://127.0.0.1:{((IPEndPoint)held.LocalEndPoint!).Port}"));
        // With no reply there is no status, so the text has no number in brackets.
        Assert.Equal("通信に失敗しました。", host.Call(APIManager.ConnectAreas));
        Assert.Null(APIManager.GetAreasResponse());
    }

    /// <summary>A screen component that makes a call and notes whether its own code ran on after it.</summary>
    sealed class Caller : Component
    {
        public bool resumed;
        public string? result;
        public Task? call;

        public void Ask() => call = Run();

        async Task Run()
        {
            // Owned ties the rest of this method to the component: once the component is gone, the
            // lines after the await do not run.
            var error = await APIManager.ConnectUser().Owned(this);
            resumed = true;
            result = error;
        }
    }

    [Fact]
    public void MaintenanceSendsTheGameToTheStartUpScreenAndTheCallerNeverResumes()
    {
        using var server = new ScriptedServer(_ => ScriptedReply.Json("""{"ok":false,"error":"maintenance"}"""));
        using var host = TestGame.Start(ClientGame.At(server.Origin));
        var caller = host.Root().AddComponent<Caller>();
        // The caller's request is started first and gets the same maintenance reply as
        // ConnectMaster. Either may trigger the change of scene, which takes the caller's
        // component away with the old screen.
        host.OnLoop(caller.Ask);
        Assert.Equal("maintenance", host.Call(APIManager.ConnectMaster));
        Assert.Equal("SplashScene", host.Game.Scenes.Active!.Name);
        // Runs on for half a second so that a wrongly resumed caller would have time to set its
        // flag.
        host.Wait(0.5f);
        Assert.False(caller.Alive);
        Assert.False(caller.resumed);
        Assert.False(LoadingSpinnerController.Showing);
        Assert.Null(APIManager.GetMasterResponse());
    }

    [Fact]
    public void TheSpinnerStaysUpUntilTheLastOfTwoCallsEnds()
    {
        // One event per path lets the test choose which reply goes out first. The handler waits at
        // most 20 seconds, so a failed test cannot block the server for good.
        var release = new Dictionary<string, ManualResetEventSlim> { ["/api/user/show"] = new(), ["/api/area"] = new() };
        using var server = new ScriptedServer(r =>
        {
            release[r.Path].Wait(TimeSpan.FromSeconds(20));
            return ScriptedReply.Json("""{"ok":true}""");
        });
        using var host = TestGame.Start(ClientGame.At(server.Origin));
        var user = host.OnLoop(APIManager.ConnectUser);
        var areas = host.OnLoop(APIManager.ConnectAreas);
        host.Step();
        Assert.True(LoadingSpinnerController.Showing);

        // The call started second ends first, so a spinner that followed just the latest call
        // would be hidden too early.
        release["/api/area"].Set();
        host.Until(() => areas.IsCompleted, 20, "the area call");
        host.Step();
        Assert.True(LoadingSpinnerController.Showing, "the first call to end hid the spinner of the other");

        release["/api/user/show"].Set();
        host.Until(() => user.IsCompleted, 20, "the user call");
        Assert.False(LoadingSpinnerController.Showing);

        // A screen that holds the spinner itself keeps it up over its calls until it lets go.
        APIManager.ShowManualSpinner();
        // This call starts and ends while the manual hold is on, so its end must not hide the
        // spinner.
        Assert.Equal("", host.Call(APIManager.ConnectUser));
        Assert.True(LoadingSpinnerController.Showing);
        APIManager.HideManualSpinner();
        Assert.False(LoadingSpinnerController.Showing);
    }

    [Fact]
    public void FieldsGoInTheirOrderEscapedWithInvariantNumbers()
    {
        using var server = new ScriptedServer(_ => ScriptedReply.Json("""{"ok":true}"""));
        using var host = TestGame.Start(ClientGame.At(server.Origin));
        PlayerPrefsZor.SetString(Def.PlayerPrefsKey.MEMBER_TOKEN, "tok en/+");
        PlayerPrefsZor.SetInt(Def.PlayerPrefsKey.MISSION_ID, 12);
        PlayerPrefsZor.SetString(Def.PlayerPrefsKey.DEVICE_UNIQUE_IDENTIFIER, "desk top");
        // The version carries its source revision after a '+', which is escaped like any other value.
        var common = $"appVersion={Uri.EscapeDataString(GameIdentity.AppVersion)}&deviceUniqueIdentifier=desk+top&lang=jp";
        var culture = CultureInfo.CurrentCulture;
        // German writes 36.5 as 36,5, so a number formatted by the current culture would show up
        // in the body. The old culture is put back in the finally, since later code on this thread
        // would inherit it.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            host.Call(APIManager.ConnectMaintenance);
            host.Call(() => APIManager.ConnectCheckMission(36.5f, -40.45f));
            host.Call(() => APIManager.ConnectCreateUser("a b&c"));
            host.Call(APIManager.ConnectAuthorMemories);
        }
        finally { CultureInfo.CurrentCulture = culture; }

        // The indexes below follow the order of the four calls above, so a call added between them
        // shifts the rest.
        var requests = server.Requests.ToArray();
        Assert.Equal(common, requests[0].Query);
        Assert.Equal("POST", requests[1].Method);
        // A space becomes +, while a real slash and plus become %2F and %2B, so the server can
        // tell the two kinds of plus apart.
        Assert.Equal(common + "&member_token=tok+en%2F%2B&mission_id=12&lat=36.5&lng=-40.45", requests[1].Body);
        Assert.EndsWith("&user_name=a+b%26c", requests[2].Body);
        // Nothing stored yet sends 0.
        Assert.EndsWith("&member_token=tok+en%2F%2B&area_id=0", requests[3].Query);
    }
}
