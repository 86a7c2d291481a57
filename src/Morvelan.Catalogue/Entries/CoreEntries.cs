/*
 * Shows the shared dialogs, the spinner, the widgets and the tap effect, one per entry. Apart from
 * Widgets, which only loads the stage, the entries go through Over: it hands a root object to a
 * callback, and the callback puts the piece on screen. Simple dialogs use the static Show helpers
 * of ZorBaseDialog; the others are created, given their texts by Init and then shown, in that
 * order. No server is set up here, as the texts are supplied directly.
 */
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Catalogue.Entries;

/// <summary>The core's dialogs, spinner and widgets.</summary>
public static class CoreEntries
{
    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        new("Widgets", g => Load(g, Stage.SceneName)),
        new("ErrorDialog", g => Over(g, Stage.SceneName, root =>
            ZorBaseDialog.ShowErrorDialog(root, new Localized("通信に失敗しました。\n電波の良い場所で再度お試しください。", "Communication Error\nPlease try again where the signal is good.").Text, null))),
        new("ErrorDialog.Blurred", g => Over(g, Stage.SceneName, root =>
        {
            var dialog = ZorBaseDialog.Create<ErrorDialog>(DIALOG_NAME.ErrorDialog, root)!;
            dialog.Init(new Localized("この操作は今はできません。", "This cannot be done right now.").Text, null);
            dialog.Show(dialog.GameObject, null, root, null);
        })),
        new("TextDialog", g => Over(g, Stage.SceneName, root =>
            ZorBaseDialog.ShowTextDialog(root, "名前を変更しました。", "Your name has been changed.", null))),
        new("MaintenanceDialog", g => Over(g, Stage.SceneName, root => Maintenance(root, "")), Settle: 1),
        new("MaintenanceDialog.Update", g => Over(g, Stage.SceneName, root => Maintenance(root, "UPDATE"))),
        new("Spinner", g => Over(g, Stage.SceneName, _ => LoadingSpinnerController.Instance.ShowSpinner()), Settle: 0.6f),
        new("TapEffect", g => Over(g, Stage.SceneName, _ => Game.Core.Widgets.TapEffectManager.Instance.GameObject.SetActive(true)))
        {
            // The effect answers a tap, so one is made at a fixed screen point and the picture
            // follows 0.1 seconds later, while the effect is still young.
            Act = host => { host.Tap(new System.Numerics.Vector2(360, 520)); host.Wait(0.1f); },
        },
    ];

    static void Load(GameContext game, string scene) => game.Scenes.LoadScene(scene);

    static void Over(GameContext game, string scene, Action<GameObject> then) => Catalogue.Over(game, scene, then);

    /// <summary>
    /// linkName selects the texts and is also passed on to the dialog. Exactly "UPDATE" gives the
    /// new-version title and message; anything else, including the empty string used by
    /// MaintenanceDialog, gives the maintenance pair.
    /// </summary>
    static void Maintenance(GameObject root, string linkName)
    {
        var dialog = ZorBaseDialog.Create<MaintenanceDialog>(DIALOG_NAME.MaintenanceDialog, root)!;
        // The language is read once, so title and message cannot differ in language.
        bool en = ZorUtility.IsEnglish;
        dialog.Init(
            linkName == "UPDATE" ? EntriesTexts.Update.In(en) : EntriesTexts.Maintenance.In(en),
            linkName == "UPDATE"
                ? EntriesTexts.NewVersionOut.In(en)
                : EntriesTexts.UnderMaintenance.In(en),
            "https://example.com/update", linkName);
        dialog.Show(dialog.GameObject, null);
    }
}
