/*
 * Registers the encounter scene's builder under the director's scene name.
 */
using Morvelan.Engine;

namespace Morvelan.Game.Encounter;

public static class EncounterModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterScene(VoragsDirector.SceneName, VoragsScene.Build);
}
