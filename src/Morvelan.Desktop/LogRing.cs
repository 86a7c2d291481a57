using Morvelan.Engine;

namespace Morvelan.Desktop;

/// <summary>The log as the desktop keeps it: echoed to the console and the last lines kept for a crash report.</summary>
public sealed class LogRing(int capacity = 300)
{
    readonly Queue<string> lines = new();

    public bool Echo { get; set; } = true;

    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}";
        lock (lines)
        {
            lines.Enqueue(line);
            while (lines.Count > capacity) lines.Dequeue();
        }
        if (Echo) Console.Error.WriteLine(line);
    }

    public string[] Recent()
    {
        lock (lines) return [.. lines];
    }
}
