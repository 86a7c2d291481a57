namespace Morvelan.Desktop;

/// <summary>The game server on its own, for playing against it from elsewhere.</summary>
public static class Serve
{
    public static int Run(int port, string? profile, string? assets)
    {
        Console.Error.WriteLine("the game server is not part of this build yet");
        return 1;
    }
}
