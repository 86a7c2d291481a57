using Morvelan.Engine;

namespace Morvelan.Catalogue;

/// <summary>
/// One scene, dialog or notable state of the game, with the least set-up that reaches it. The same list
/// serves --scene, the pictures, the frame-cost bench and the table-driven test.
/// </summary>
/// <param name="Name">What --scene and the picture files call it.</param>
/// <param name="Open">Starts it on a fresh game (the first frame has not run yet).</param>
/// <param name="Settle">Game seconds to run before it shows what it is for.</param>
public sealed record CatalogueEntry(string Name, Action<GameContext> Open, float Settle = 1f)
{
    /// <summary>Arranges the stored settings before the game starts (language, flags).</summary>
    public Action<GameContext>? Prepare { get; init; }

    /// <summary>Runs after settling, for states that need a step more (a tap, a press).</summary>
    public Action<Engine.Hosting.HeadlessHost>? Act { get; init; }

    /// <summary>
    /// For the frame bench: what the player does once the screen stands (the shutter pressed again), so that the
    /// frames it brings are the entry's figures. Those frames do not wait for outside work, as a player's do not:
    /// a photo is encoded and written while the view goes on.
    /// </summary>
    public Action<Engine.Hosting.HeadlessHost>? OnceStanding { get; init; }
}
