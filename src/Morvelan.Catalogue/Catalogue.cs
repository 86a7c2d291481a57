using Morvelan.Catalogue.Entries;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;

namespace Morvelan.Catalogue;

/// <summary>Every scene, dialog and notable state, each with the least set-up that reaches it.</summary>
public static class Catalogue
{
    /// <summary>Each part of the game lists its own entries; one line each.</summary>
    public static IReadOnlyList<CatalogueEntry> Entries { get; } =
    [
        .. CoreEntries.All,
        .. SoundEntries.All,
        .. StartupEntries.All,
        .. TopMenuEntries.All,
        .. ClientEntries.All,
        .. BattleEntries.All,
        .. AroundBattleEntries.All,
        .. MapEntries.All,
        .. ShopEntries.All,
        .. SettingEntries.All,
        .. SpotEntries.All,
        .. MenuEntries.All,
        .. AREntries.All,
    ];

    public static CatalogueEntry? Find(string name) => Entries.FirstOrDefault(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Loads a scene, then acts on its root once it stands.</summary>
    public static void Over(GameContext game, string scene, Action<GameObject> then)
    {
        void Loaded(Scene s)
        {
            game.Scenes.SceneLoaded -= Loaded;
            then(s.Roots[0]);
        }
        game.Scenes.SceneLoaded += Loaded;
        game.Scenes.LoadScene(scene);
    }
}
