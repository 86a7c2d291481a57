/*
 * Registers the builders of the news and information boards with the scenes: for each board its
 * dialog, its row and its link button. Install stores only the builders, under the template names
 * that the dialogs define.
 */
using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;

namespace Morvelan.Game.News;

/// <summary>The news and information boards, their rows and their link buttons.</summary>
public static class NewsModule
{
    public static void Install(GameContext game)
    {
        const string dialogs = Def.Path.PATH_RESOURCE_PREFAB_DIALOG;
        game.Scenes.RegisterTemplate(dialogs + nameof(DIALOG_NAME.NewsDialog), NewsLayout.BuildDialog);
        game.Scenes.RegisterTemplate(NewsDialog.ItemTemplate, NewsLayout.BuildItem);
        // Both boards share BuildUrlButton, so a lambda gives each its own object name.
        game.Scenes.RegisterTemplate(NewsDialog.UrlButtonTemplate, () => NewsLayout.BuildUrlButton("NewsUrlButton"));
        game.Scenes.RegisterTemplate(dialogs + nameof(DIALOG_NAME.InformationDialog), InformationLayout.BuildDialog);
        game.Scenes.RegisterTemplate(InformationDialog.ItemTemplate, InformationLayout.BuildItem);
        game.Scenes.RegisterTemplate(InformationDialog.UrlButtonTemplate, () => NewsLayout.BuildUrlButton("InformationUrlButton"));
    }
}
