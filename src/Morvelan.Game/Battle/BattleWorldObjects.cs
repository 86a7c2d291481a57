using Morvelan.Engine.Rendering;
using Morvelan.Engine.Rendering.Effects;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Battle;

/// <summary>The objects of the battle's world that the director moves, handed over by the world's layout in one initialiser.</summary>
public sealed class BattleWorldObjects
{
    public required Camera Camera { get; init; }
    public required ScreenEffects Effects { get; init; }
    public required GameObject Player { get; init; }
    public required GameObject Vorag { get; init; }
    public required GameObject Marker { get; init; }
    public required GameObject SignalFire { get; init; }
    public required GameObject Explosion { get; init; }
    /// <summary>Told the battlefield drawn at set-up, so the layout can dress it.</summary>
    public required Action<int> BattlefieldChosen { get; init; }
    /// <summary>A strike lands on the Vorag.</summary>
    public required Action VoragHit { get; init; }
    /// <summary>The Vorag is beaten and breaks.</summary>
    public required Action VoragBroken { get; init; }
}
