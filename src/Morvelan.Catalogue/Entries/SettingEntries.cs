/*
 * Builds the entries for the settings screen, its picture picker, and the member-ID, ranking and
 * collection dialogs. Prepare calls Join, which stores the user name and master data, and may
 * clear a mission so that there is something to show. Ready, Ranked and Book each return an Act
 * that waits for its own screen and then runs an optional follow-up. Settle is the shared wait for
 * outstanding replies, used after opening a dialog and after taps that may call the server.
 */
using Morvelan.Engine.Hosting;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Collection;
using Morvelan.Game.Ranking;
using Morvelan.Game.Setting;
using Morvelan.Protocol;

namespace Morvelan.Catalogue.Entries;

/// <summary>The settings screen with its panels and picker, and the member-ID card, each as a new player of the catalogue's server.</summary>
public static class SettingEntries
{
    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        new("Setting", g => g.Scenes.LoadScene(SceneNames.Setting), Settle: 0.2f) { Prepare = _ => Join(), Act = Ready() },
        new("Setting.Terms", g => g.Scenes.LoadScene(SceneNames.Setting), Settle: 0.2f)
        {
            Prepare = _ => Join(),
            Act = Ready(h => { Tap(h, "Terms"); h.Wait(0.5f); }),
        },
        new("Setting.License", g => g.Scenes.LoadScene(SceneNames.Setting), Settle: 0.2f)
        {
            Prepare = _ => Join(),
            Act = Ready(h => { Tap(h, "License"); h.Wait(0.5f); }),
        },
        new("SelectPictureDialog", g => g.Scenes.LoadScene(SceneNames.Setting), Settle: 0.2f)
        {
            // A player who has cleared the first mission owns its award, and a rank or two.
            Prepare = _ => Join().Clear(1),
            Act = Ready(h =>
            {
                Tap(h, "Picture");
                // The dialog's existence is not enough, as its emblems are added under the content
                // object. The wait needs more than ten children there: 10 keeps it waiting, 11
                // ends it.
                h.Until(() => h.Game.Scenes.FindComponent<SelectPictureDialog>() is { } d && d.objPictureContent.Transform.Children.Count > 10, 10, "the emblems");
                h.Wait(0.5f);
            }),
        },
        new("MyIDDialog", g => Catalogue.Over(g, Stage.SceneName, root => MyIDDialog.Open(root)), Settle: 0.2f)
        {
            Prepare = _ => Join(),
            Act = h =>
            {
                // The dialog can be found before its picture is ready, so the wait is on the QR
                // image being enabled.
                h.Until(() => h.Game.Scenes.FindComponent<MyIDDialog>() is { } d && d.imgQR.Enabled, 10, "the QR picture");
                h.Wait(0.4f);
            },
        },
        new("RankingDialog", g => Catalogue.Over(g, Stage.SceneName, root => RankingDialog.Open(root)), Settle: 0.2f)
        {
            Prepare = _ => Join().Clear(1),
            Act = Ranked(),
        },
        new("RankingDialog.Total", g => Catalogue.Over(g, Stage.SceneName, root => RankingDialog.Open(root)), Settle: 0.2f)
        {
            Prepare = _ => Join().Clear(1),
            Act = Ranked(h => { Tap(h, "TabTOTAL"); Settle(h); }),
        },
        new("RankingDialog.Reward", g => Catalogue.Over(g, Stage.SceneName, root => RankingDialog.Open(root)), Settle: 0.2f)
        {
            Prepare = _ => Join(),
            Act = Ranked(h =>
            {
                Tap(h, "RewardButton");
                // The reward object's active state shows that the tap took effect; Settle then
                // waits for replies and the spinner.
                h.Until(() => h.Game.Scenes.FindComponent<RankingDialog>()!.objRankingReward.ActiveSelf, 10, "the reward picture");
                Settle(h);
            }),
        },
        new("RankingDialog.Results", g => Catalogue.Over(g, Stage.SceneName, root => RankingDialog.Open(root)), Settle: 0.2f)
        {
            Prepare = _ => Join(),
            Act = Ranked(h => { Tap(h, "ResultButton"); Settle(h); }),
        },
        new("CollectionDialog", g => Catalogue.Over(g, Stage.SceneName, root => CollectionDialog.Open(root)), Settle: 0.2f)
        {
            Prepare = _ => Join().Clear(1),
            Act = Book(),
        },
        new("CollectionDialog.Vorags", g => Catalogue.Over(g, Stage.SceneName, root => CollectionDialog.Open(root)), Settle: 0.2f)
        {
            Prepare = _ => Join().Clear(1),
            Act = Book(h => { Tap(h, "TabVorag"); h.Wait(0.3f); }),
        },
        new("CollectionDialog.Detail", g => Catalogue.Over(g, Stage.SceneName, root => CollectionDialog.Open(root)), Settle: 0.2f)
        {
            // The detail needs an item that can be pressed, so the player is given two laps of
            // mission 1 before the dialog opens.
            Prepare = _ => Join().Clear(1, laps: 2),
            Act = Book(h =>
            {
                // Skips objects without a CollectionItem and items whose button is not
                // interactable. First throws if none is left.
                h.Tap(h.Game.Scenes.AllObjects().First(o => o.ActiveInHierarchy && o.GetComponent<CollectionItem>() is { button.Interactable: true }));
                h.Wait(0.3f);
            }),
        },
    ];

    /// <summary>
    /// Returns the Act rather than running it. The follow-up comes after Filled and Settle, so a
    /// tab or item is tapped only once the collection stands.
    /// </summary>
    static Action<HeadlessHost> Book(Action<HeadlessHost>? then = null) => host =>
    {
        host.Until(() => host.Game.Scenes.FindComponent<CollectionDialog>() is { Filled: true }, 20, "the collection");
        Settle(host);
        then?.Invoke(host);
    };

    static void Settle(HeadlessHost host)
    {
        // Both conditions must hold in the same check: no call outstanding and no spinner on
        // screen. The short wait after it gives the screen time to draw what the replies brought.
        host.Until(() => host.Game.MainThread.Outside == 0 && !LoadingSpinnerController.Showing, 20, "the replies");
        host.Wait(0.4f);
    }

    /// <summary>
    /// Like Book, but for the ranking: it waits on the dialog's title, then on the replies, before
    /// the follow-up taps a tab or button.
    /// </summary>
    static Action<HeadlessHost> Ranked(Action<HeadlessHost>? then = null) => host =>
    {
        host.Until(() => host.Game.Scenes.FindComponent<RankingDialog>() is { } d && d.textTitle.Value != "", 20, "the ranking");
        Settle(host);
        then?.Invoke(host);
    };

    /// <summary>A new player, with the master data's texts stored as the start-up screen leaves them.</summary>
    static CatalogueServer.Member Join()
    {
        var member = CatalogueServer.Join();
        // The fallback keeps a null user name from reaching the store.
        PlayerPrefsZor.SetString(Def.PlayerPrefsKey.TEXT_USER_NAME, member.Call<UserResponseObject>(ApiPaths.User).user_name ?? "");
        // The reply is written back to JSON and stored under the API path itself as its key, so a
        // change to ApiPaths.Master changes the key as well.
        PlayerPrefsZor.SetString(ApiPaths.Master, ProtocolJson.Write(member.Call<MasterResponseObject>(ApiPaths.Master)));
        // Returned so that an entry can chain Clear after the texts are stored.
        return member;
    }

    static Action<HeadlessHost> Ready(Action<HeadlessHost>? then = null) => host =>
    {
        // The settings count as ready only when the controller says so, no call is outstanding and
        // the spinner is gone. Taps made by the follow-up therefore meet a finished screen.
        host.Until(() => host.Game.Scenes.FindComponent<SettingController>() is { Ready: true } && host.Game.MainThread.Outside == 0
            && !LoadingSpinnerController.Showing, 20, "the settings");
        host.Wait(0.3f);
        then?.Invoke(host);
    };

    /// <summary>
    /// Requires the object to be active in the hierarchy, so a hidden one of the same name is
    /// passed over, and throws with the name if none is found.
    /// </summary>
    static void Tap(HeadlessHost host, string name) => host.Tap(host.Game.Scenes.Find(o => o.Name == name && o.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"nothing named {name} on screen"));
}
