namespace Morvelan.Desktop;

public static partial class Development
{
    public static int Bench(string? assets)
    {
        Console.Error.WriteLine("bench: not yet");
        return 1;
    }
}
