using Morvelan.Engine.Hosting;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Game.Encounter;

namespace Morvelan.Tests.Road;

/// <summary>
/// The long walk runs by itself, after the others: its thousands of frames would otherwise slow the
/// replies that the other tests' short waits count on.
/// </summary>
[CollectionDefinition(nameof(RoadAlone), DisableParallelization = true)]
public sealed class RoadAlone;

/// <summary>What a player looks at and where they tap, read from the screen the game shows.</summary>
public static class Road
{
    /// <summary>Notes how far the walk came, to the file MORVELAN_ROAD_TRACE names, for a walk that stalls.</summary>
    public static void Reached(this HeadlessHost host, string where)
    {
        if (Environment.GetEnvironmentVariable("MORVELAN_ROAD_TRACE") is { Length: > 0 } file)
            File.AppendAllText(file, $"{host.Clock.Seconds,8:0.0} {host.Scene()}: {where}\n");
    }

    /// <summary>With MORVELAN_ROAD_TRACE set, draws the screen as it stands into a picture beside that file.</summary>
    public static void Picture(this HeadlessHost host, string name)
    {
        if (Environment.GetEnvironmentVariable("MORVELAN_ROAD_TRACE") is not { Length: > 0 } file) return;
        var draw = host.Draw;
        host.Draw = true;
        host.Step();
        host.Draw = draw;
        using var image = host.Snapshot();
        using var png = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(file))!, name + ".png"), png.ToArray());
    }

    /// <summary>The Vorags standing in the encounter, nearest the camera's line first.</summary>
    public static List<BattleVoragLocalController> Vorags(this HeadlessHost host, VoragsDirector encounter) =>
        [.. host.Game.Scenes.AllObjects().Where(o => o.Name == "VoragPlane" && o.ActiveInHierarchy)
            .Select(o => o.GetComponent<BattleVoragLocalController>()!)
            .OrderBy(v => MathF.Abs(v.Transform.Position.X - encounter.State.CameraX) + v.Transform.Position.Z)];

    /// <summary>The server's answer to a call made with the game's own member token.</summary>
    public static async Task<T> AskAsync<T>(this Server.TestServer server, string path, params (string, string)[] fields) where T : Morvelan.Protocol.BaseResponseObject
    {
        var player = new Server.Player(server, PlayerPrefsZor.GetString(Def.PlayerPrefsKey.APP_LANGUAGE_CODE, "jp"))
        {
            Token = PlayerPrefsZor.GetString(Def.PlayerPrefsKey.MEMBER_TOKEN),
        };
        var reply = await player.CallAsync<T>(path, fields);
        Assert.True(reply.ok, path + ": " + reply.error);
        return reply;
    }
}
