namespace Morvelan.Engine;

/// <summary>Debug lines are per-frame detail: they are only kept (for a crash report), never shown.</summary>
public enum LogLevel { Info, Warning, Error, Debug }

/// <summary>
/// The engine's log. Switched off, its lines go to the quiet sink instead (kept, not shown). It blanks
/// out every registered secret before a line leaves it, so a token that slips into a message is never written.
/// </summary>
public sealed class Logger(Action<LogLevel, string> sink, Action<LogLevel, string>? quietSink = null)
{
    readonly List<string> secrets = [];

    public bool Enabled { get; set; } = true;

    public void RegisterSecret(string secret)
    {
        lock (secrets) if (secret.Length >= 8 && !secrets.Contains(secret)) secrets.Add(secret);
    }

    public void Write(LogLevel level, string message)
    {
        lock (secrets) foreach (var s in secrets) message = message.Replace(s, "***");
        if (Enabled && level != LogLevel.Debug) sink(level, message);
        else quietSink?.Invoke(level, message);
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
    public void Debug(string message) => Write(LogLevel.Debug, message);
}

public static class Debug
{
    static Logger? L => GameContext.CurrentOrNull?.Log;
    public static void Log(object? message) => L?.Info(message?.ToString() ?? "null");
    public static void LogWarning(object? message) => L?.Warning(message?.ToString() ?? "null");
    public static void LogError(object? message) => L?.Error(message?.ToString() ?? "null");
}
