using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game;

/// <summary>The game as a host starts it: its scenes, its templates, and where it begins.</summary>
public sealed class MorvelanGame : IGameDefinition
{
    /// <summary>Each part of the game registers its own scenes and templates; one line each.</summary>
    static readonly Action<GameContext>[] Modules =
    [
        CoreModule.Install,
        Startup.StartupModule.Install,
        TopMenu.TopMenuModule.Install,
        Core.Packages.PackagesModule.Install,
        Battle.BattleModule.Install,
        Items.ItemsModule.Install,
        Shop.ShopModule.Install,
        Result.ResultModule.Install,
        BattleOpening.BattleOpeningModule.Install,
        Encounter.EncounterModule.Install,
        Map.MapModule.Install,
        AreaSelect.AreaSelectModule.Install,
        MissionSelect.MissionSelectModule.Install,
        Introduction.IntroductionModule.Install,
        Memories.MemoriesModule.Install,
        Setting.SettingModule.Install,
        Ranking.RankingModule.Install,
        Collection.CollectionModule.Install,
        SelectAR.SelectARModule.Install,
        ARMap.ARMapModule.Install,
        AR.Cafe.CafeModule.Install,
        Menu.MenuModule.Install,
        News.NewsModule.Install,
        Streaming.StreamingModule.Install,
        Developer.DebugModule.Install,
        AR.ARModule.Install,
    ];

    /// <summary>The start-up screen, once it exists; until then the first scene that does.</summary>
    public string FirstScene { get; set; } = SceneNames.Splash;

    /// <summary>Where the game server, files and web pages are: the in-process server unless told otherwise.</summary>
    public string ServerOrigin { get; set; } = "http://127.0.0.1:8080";

    readonly List<Action<GameContext>> extras = [];

    /// <summary>Lets a development host add scenes of its own.</summary>
    public MorvelanGame With(Action<GameContext> install)
    {
        extras.Add(install);
        return this;
    }

    public void Install(GameContext game)
    {
        Addresses.UseOrigin(ServerOrigin);
        foreach (var module in Modules) module(game);
        foreach (var extra in extras) extra(game);
        if (!game.Scenes.HasScene(FirstScene) && game.Scenes.SceneNames.FirstOrDefault() is { } first) FirstScene = first;
    }
}
