/*
 * Registers the battle scene under its name with its build method.
 */
using Morvelan.Engine;

namespace Morvelan.Game.Battle;

/// <summary>The battle scene.</summary>
public static class BattleModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterScene(BattleScene.Name, BattleScene.Build);
}
