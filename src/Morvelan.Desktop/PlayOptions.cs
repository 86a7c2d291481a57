namespace Morvelan.Desktop;

public sealed record PlayOptions(string? Assets, string? Profile, string? Server, bool Tall, string? Position, string? Scene, bool Debug = false);
