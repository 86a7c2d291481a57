using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Battle;

/// <summary>Marks the player's object; the picture and the body hang under it.</summary>
public sealed class BattlePlayerController : Component;
