using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.Menu;

/// <summary>A place the hub leads to: a screen it moves to or a dialog it opens over itself, and its name.</summary>
public sealed record HubDestination(string Key, Localized Name, string? Scene = null, DIALOG_NAME? Dialog = null);

/// <summary>
/// Every screen and dialog the hub's buttons lead to, in one table. A screen or dialog that is not in the game
/// yet opens the stand-in, which says so in the player's language and closes back to the hub; one that is
/// registered (a scene by its name, a dialog by its template) is opened as itself, so nothing here changes when
/// it arrives.
/// </summary>
public static class HubDestinations
{
    public static readonly HubDestination OwnItems = new("OwnItems", MenuTexts.OwnedItems, Dialog: DIALOG_NAME.OwnItemDialog);
    public static readonly HubDestination News = new("News", MenuTexts.News, Dialog: DIALOG_NAME.NewsDialog);
    public static readonly HubDestination Collection = new("Collection", MenuTexts.Collection, Dialog: DIALOG_NAME.CollectionDialog);
    public static readonly HubDestination Rankings = new("Rankings", MenuTexts.Rankings, Dialog: DIALOG_NAME.RankingDialog);
    public static readonly HubDestination MemberId = new("MemberId", MenuTexts.MemberId, Dialog: DIALOG_NAME.MyIDDialog);
    public static readonly HubDestination Music = new("Music", MenuTexts.Music, Dialog: DIALOG_NAME.StreamingDialog);
    public static readonly HubDestination Shop = new("Shop", MenuTexts.Shop, Scene: SceneNames.Shop);
    public static readonly HubDestination Settings = new("Settings", MenuTexts.Settings, Scene: SceneNames.Setting);
    public static readonly HubDestination Spots = new("Spots", MenuTexts.Spots, Scene: SceneNames.SelectAR);
    public static readonly HubDestination Missions = new("Missions", MenuTexts.Missions, Scene: SceneNames.SelectArea);
    public static readonly HubDestination Top = new("Top", MenuTexts.TopMenu, Scene: SceneNames.TopMenu);

    public static IReadOnlyList<HubDestination> All { get; } = [OwnItems, News, Collection, Rankings, MemberId, Music, Shop, Settings, Spots, Missions, Top];

    /// <summary>The destination a dialog number leads to; a number the hub has no row for is opened as it stands.</summary>
    public static HubDestination ForDialog(int dialog) =>
        All.FirstOrDefault(d => d.Dialog is { } n && (int)n == dialog)
        ?? new HubDestination(((DIALOG_NAME)dialog).ToString(), new Localized(((DIALOG_NAME)dialog).ToString(), ((DIALOG_NAME)dialog).ToString()), Dialog: (DIALOG_NAME)dialog);

    /// <summary>Whether the game has the screen or dialog itself rather than its stand-in.</summary>
    public static bool IsBuilt(HubDestination d) =>
        d.Scene != null ? GameContext.Current.Scenes.HasScene(d.Scene)
        : d.Dialog is { } n && GameContext.Current.Scenes.LoadTemplate(Def.Path.PATH_RESOURCE_PREFAB_DIALOG + n) != null;

    /// <summary>Moves to the destination's screen with the single-name load, so the hub's way back stays as it was.</summary>
    public static void Go(Component hub, HubDestination d)
    {
        if (d.Scene != null && IsBuilt(d) && SceneManagerZor.LoadSceneAsync(hub, d.Scene)) return;
        HubStandInDialog.Open(hub.GameObject, d.Name);
    }
}
