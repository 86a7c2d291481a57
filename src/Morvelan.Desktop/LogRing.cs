using System.Globalization;
using Morvelan.Engine;

namespace Morvelan.Desktop;

/// <summary>The log as the desktop keeps it: echoed to the console and the last lines kept for a crash report.</summary>
public sealed class LogRing(int capacity = 300)
{
    readonly Queue<string> lines = new();

    public bool Echo { get; set; } = true;

    /// <summary>Keeps the line and, when echoing, shows it on the console.</summary>
    public void Write(LogLevel level, string message)
    {
        var line = Store(level, message);
        if (Echo) Console.Error.WriteLine(line);
    }

    /// <summary>Keeps the line for a crash report without showing it (the game has switched its log off).</summary>
    public void Keep(LogLevel level, string message) => Store(level, message);

    string Store(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff}Z {level,-7} {message}");
        lock (lines)
        {
            lines.Enqueue(line);
            while (lines.Count > capacity) lines.Dequeue();
        }
        return line;
    }

    public string[] Recent()
    {
        lock (lines) return [.. lines];
    }
}
