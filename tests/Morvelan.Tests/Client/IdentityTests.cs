/*
 * Checks the device id and app version the client posts when it registers a push id. Each start
 * runs a game against a scripted server that records requests, and both fields are read back from
 * the form body. Identity hangs on the settings store passed in: using one store twice stands for
 * two starts of one profile, a new store for another profile.
 */
using System.Reflection;
using System.Web;
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Platform;
using Morvelan.Game;
using Morvelan.Game.Core.Api;

namespace Morvelan.Tests.Client;

/// <summary>What the game tells the server of itself: its own version, and an install that is its profile's own.</summary>
public class IdentityTests
{
    static (string device, string version) Sent(ScriptedServer server, ISettingsStore profile)
    {
        using var host = TestGame.Start(ClientGame.At(server.Origin, TestGame.Platform(profile)));
        // Both starts of a profile can share one server, because Last() below takes the request
        // this call has just added.
        host.Call(() => APIManager.ConnectUpdatePushRegistrationId("r"));
        var form = HttpUtility.ParseQueryString(server.Requests.Last().Body);
        return (form["deviceUniqueIdentifier"]!, form["appVersion"]!);
    }

    [Fact]
    public void EachProfileSendsItsOwnKeptDeviceIdAndTheGamesVersion()
    {
        using var server = new ScriptedServer().On("/api/user/update_push_registration_id", (200, """{"ok":true}"""));
        var first = new MemorySettingsStore();
        var (id, version) = Sent(server, first);
        Assert.Equal(id, Sent(server, first).device);           // kept across starts of one profile
        Assert.NotEqual(id, Sent(server, new MemorySettingsStore()).device);
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(typeof(MorvelanGame).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion, version);
    }
}
