namespace Morvelan.Desktop.Platform;

/// <summary>Writes what killed the game into the profile and says where, so the player can send it.</summary>
public static class CrashLog
{
    public static string Write(Profile profile, Exception e, IEnumerable<string> recentLog)
    {
        var file = Path.Combine(profile.Logs, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}.txt");
        File.WriteAllLines(file, [$"Morvelan stopped at {DateTime.UtcNow:O}", e.ToString(), "", "Last log lines:", .. recentLog]);
        OwnerOnly.Restrict(file);
        return file;
    }
}
