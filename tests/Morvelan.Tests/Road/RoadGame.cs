using System.Numerics;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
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

    public static string Scene(this HeadlessHost host) => host.Game.Scenes.Active?.Name ?? "";

    public static void InScene(this HeadlessHost host, string scene, float seconds = 40) =>
        host.Until(() => host.Scene() == scene && !host.Game.Scenes.LoadPending, seconds, "the scene " + scene);

    /// <summary>The active object of that name, once it is there and its opening animation has played.</summary>
    public static GameObject Shown(this HeadlessHost host, string name, float seconds = 30)
    {
        host.Until(() => Active(host, name) != null, seconds, name);
        host.Wait(0.6f);
        return Active(host, name) ?? throw new InvalidOperationException(name + " went away before it could be tapped");
    }

    static GameObject? Active(HeadlessHost host, string name) => host.Game.Scenes.Find(o => o.Name == name && o.ActiveInHierarchy);

    public static void TapOn(this HeadlessHost host, string name, float seconds = 30) => host.Press(host.Shown(name, seconds));

    /// <summary>Taps the middle of an object as drawn; a button must be what the touch reaches there, not what covers it.</summary>
    public static void Press(this HeadlessHost host, GameObject target)
    {
        // A player waits for the spinner of a call to go before tapping again.
        host.Settled();
        var at = HeadlessHost.CenterOf(target);
        if (target.GetComponent<Morvelan.Engine.UI.Selectable>() == null)
        {
            host.Tap(at);
            return;
        }
        var hit = host.Game.Renderer.HitTest(at)?.GameObject;
        for (var o = hit; o != null && o != target; o = o.Transform.Parent?.GameObject)
            if (o.Transform.Parent == null) throw new InvalidOperationException($"{Path(target)} in {host.Scene()} is covered by {Path(hit!)}");
        if (hit == null) throw new InvalidOperationException($"{Path(target)} in {host.Scene()} takes no touch (nothing of the interface is hit there)");
        host.Tap(at);
    }

    public static void Press(this HeadlessHost host, Component target) => host.Press(target.GameObject);

    static string Path(GameObject o) => o.Transform.Parent is { } p ? Path(p.GameObject) + "/" + o.Name : o.Name;

    public static T Wait<T>(this HeadlessHost host, Func<T, bool> ready, string? what = null, float seconds = 30) where T : Component
    {
        host.Until(() => host.Game.Scenes.FindComponent<T>() is { } c && ready(c), seconds, what ?? typeof(T).Name);
        return host.Game.Scenes.FindComponent<T>()!;
    }

    /// <summary>Waits for the spinner of a call to go, so that a tap reaches the screen under it.</summary>
    public static void Settled(this HeadlessHost host) =>
        host.Until(() => !Morvelan.Game.Core.Scenes.LoadingSpinnerController.Showing, 20, "the spinner to go");

    /// <summary>The Vorags standing in the encounter, nearest the camera's line first.</summary>
    public static List<BattleVoragLocalController> Vorags(this HeadlessHost host, VoragsDirector encounter) =>
        [.. host.Game.Scenes.AllObjects().Where(o => o.Name == "VoragPlane" && o.ActiveInHierarchy)
            .Select(o => o.GetComponent<BattleVoragLocalController>()!)
            .OrderBy(v => MathF.Abs(v.Transform.Position.X - encounter.cameraX) + v.Transform.Position.Z)];

    /// <summary>Where a Vorag's body stands on the screen.</summary>
    public static Vector2 ScreenPointOf(BattleVoragLocalController vorag)
    {
        var p = Camera.Main!.WorldToScreenPoint(vorag.Transform.Position + new Vector3(0, 0.5f, 0));
        return new(p.X, p.Y);
    }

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
