/*
 * Builds the entries for the menu hub and two screens reached from it. Each goes through Hub,
 * which joins a new player, opens the menu from the area selection, waits for it to settle and
 * then runs the optional follow-up. Follow-ups use Find to get the object to tap; the shop entries
 * use both methods too.
 */
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Menu;

namespace Morvelan.Catalogue.Entries;

/// <summary>The menu hub, its stand-in for screens still to come and the hidden campaign's cards, on the catalogue's server.</summary>
public static class MenuEntries
{
    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        Hub("Menu"),
        Hub("Menu.StandIn", host => { host.Tap(Find(host, "Collection")); host.Wait(0.6f); }),
        Hub("Menu.Cards", host =>
        {
            host.Tap(Find(host, "CampaignSecret"));
            // The card is matched by the start of its name, and must be active in the hierarchy,
            // so a hidden one does not end the wait.
            host.Until(() => host.Game.Scenes.Find(o => o.Name.StartsWith("GetItem", StringComparison.Ordinal) && o.ActiveInHierarchy) != null, 20, "the first card");
            host.Wait(0.8f);
        }),
    ];

    /// <summary>The hub on a new player of the catalogue's server, opened from the area selection.</summary>
    public static CatalogueEntry Hub(string name, Action<HeadlessHost>? then = null) =>
        new(name, g => SceneManagerZor.OpenMenu(null, SceneNames.SelectArea), Settle: 0.1f)
        {
            Prepare = g => CatalogueServer.Join(),
            Act = host =>
            {
                // This wait comes first because the next one reads the active scene's first root,
                // which is the hub's only once the pending load is over.
                host.Until(() => host.Game.Scenes.Active?.Name == SceneNames.Menu && !host.Game.Scenes.LoadPending, 20, "the hub");
                host.Until(() => host.Game.Scenes.Active!.Roots[0].GetComponent<MenuController>() is { Started: true } && host.Game.MainThread.Outside == 0
                    && !LoadingSpinnerController.Showing, 20, "the hub's unread count");
                host.Wait(0.4f);
                then?.Invoke(host);
            },
        };

    /// <summary>
    /// Throws when no active object has the name, so a missing button is reported by name instead
    /// of as a null tap.
    /// </summary>
    public static GameObject Find(HeadlessHost host, string name) => host.Game.Scenes.Find(o => o.Name == name && o.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"nothing named {name} on screen");
}
