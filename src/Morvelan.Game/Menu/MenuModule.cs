using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.Menu;

/// <summary>The menu hub and the stand-in for the screens it leads to that are not in the game yet.</summary>
public static class MenuModule
{
    public static void Install(GameContext game)
    {
        game.Scenes.RegisterScene(SceneNames.Menu, MenuScene.Build);
        game.Scenes.RegisterTemplate(Def.Path.PATH_RESOURCE_PREFAB_DIALOG + HubStandInDialog.TemplateName, HubStandInDialog.Build);
    }
}
