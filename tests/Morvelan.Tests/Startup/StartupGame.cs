using Morvelan.Engine.Rendering;
using Morvelan.Game.Core;

namespace Morvelan.Tests.Startup;

/// <summary>
/// The game from its first scene on a profile the test keeps, against a server of the test's choosing. The
/// scenes of later screens stand in as the plain screen, so that loading them by name can be seen.
/// </summary>
public static class StartupGame
{
    public static readonly string[] LaterScenes = ["SelectAreaScene", "SelectARScene", "MenuScene", "VoragsScene"];

    public static GameStart Later(TestProfile profile, string origin, ScreenShape shape = ScreenShape.Standard) =>
        new() { Server = origin, Profile = profile, Returning = false, StandIns = LaterScenes, Shape = shape };
}

/// <summary>Steps a player takes, by what is on screen.</summary>
public static class Screen
{
    public static bool Flag(string key) => PlayerPrefsZor.GetBool(key);

    /// <summary>The API paths the server answered, in order.</summary>
    public static List<string> Calls(IEnumerable<string> serverLog) =>
        [.. serverLog.Where(l => l.StartsWith("GET /api/", StringComparison.Ordinal) || l.StartsWith("POST /api/", StringComparison.Ordinal)).Select(l => l.Split(' ')[1])];
}
