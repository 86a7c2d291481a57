using Morvelan.Engine.Hosting;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.UI;
using Morvelan.Game.AreaSelect;
using Morvelan.Game.Battle;
using Morvelan.Game.BattleOpening;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Encounter;
using Morvelan.Game.Introduction;
using Morvelan.Game.Items;
using Morvelan.Game.Map;
using Morvelan.Game.MissionSelect;
using Morvelan.Game.Result;
using Morvelan.Game.TopMenu;
using Morvelan.Protocol;
using Morvelan.Tests.Server;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Road;

/// <summary>
/// A stranger's first evening in Drel, the whole way through the real game against the real server: every
/// tap lands where the button is drawn, so a covered or unwired button stops the walk.
/// </summary>
[Collection(nameof(RoadAlone))]
public sealed class MainRoadTests : IAsyncLifetime
{
    TestServer server = null!;
    readonly TestProfile profile = new();

    public async ValueTask InitializeAsync() => server = await TestServer.StartAsync(builtPackages: true);

    public async ValueTask DisposeAsync()
    {
        profile.Dispose();
        await server.DisposeAsync();
    }

    string Origin => server.Server.BaseAddress.GetLeftPart(UriPartial.Authority);

    [Fact]
    public async Task AStrangerStartsRegistersPracticesWinsAMissionsBattleAndComesBackTheNextDay()
    {
        int beaten;
        using (var host = TestGame.Start(new() { Server = Origin, Profile = profile, Returning = false })) beaten = await FirstEvening(host);
        Assert.True(profile.Cache.BytesTransferred > 0);

        // The next start: no language, no prologue, nothing downloaded again, the menu's normal face.
        using var next = TestGame.Start(new() { Server = Origin, Profile = profile, Returning = false });
        next.Reached("the next day");
        next.Press(next.Shown("AreaFreeModeDialog").FindChild("Close")!);
        Assert.Null(next.Game.Scenes.Find(o => o.Name == "SelectLanguageDialog" && o.ActiveInHierarchy));
        next.TapOn("Card");
        next.InScene(SceneNames.TopMenu);
        Assert.True(next.Wait<TopMenuController>(_ => true).IsNormalFace);
        Assert.Equal(0, profile.Cache.BytesTransferred);

        // The mission is still open, its beaten Vorag no longer in its lines.
        next.CloseInformationBoard();
        next.TapOn("PlayGame");
        next.InScene(SceneNames.SelectArea);
        next.Press(next.Wait<SelectAreaController>(c => c.resAreas != null, "the areas").buttonDrel);
        next.InScene(SceneNames.SelectMission);
        var list = next.Wait<SelectMissionController>(c => c.Mission_drel.ActiveSelf, "the mission list");
        Assert.Equal(4, list.ContentObj.GetComponentsInChildren<SelectMissionItem>().Count);
        var lines = await server.AskAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", "1"));
        Assert.Contains(new[] { lines.enemies1, lines.enemies2, lines.enemies3, lines.enemies4 }.SelectMany(l => l ?? []),
            e => e.enemy_id == beaten && e.delete_flag);
        next.Reached("the mission list again");
    }

    /// <summary>Splash to a won battle of the first mission and back in its encounter; the beaten Vorag's id.</summary>
    async Task<int> FirstEvening(HeadlessHost host)
    {

        // Splash: language, the area-free notice, the caution card, then the prologue with its skip.
        host.Reached("start");
        host.TapOn("English");
        host.Press(host.Shown("AreaFreeModeDialog").FindChild("Close")!);
        host.TapOn("Card");
        host.TapOn("Skip", 40);
        host.InScene(SceneNames.TopMenu);
        Assert.Equal("en", PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE));

        // The top menu asks a new player's name, then downloads the city's pictures and reloads itself.
        host.Reached("top menu");
        var register = host.Shown("UserRegisterDialog(Clone)");
        host.Press(register.FindChild("UserName")!);
        host.Type("Lamp01");
        host.Key(Morvelan.Engine.Input.Key.Enter);
        host.Press(register.FindChild("CheckboxAgreement")!);
        host.Press(register.FindChild("Start")!);
        var ok = host.Shown("InitDataDownloadDialog(Clone)").FindChild("Ok")!.GetComponent<Button>()!;
        host.Until(() => ok.Interactable, 20, "the package list");
        host.Press(ok);
        host.Until(() => PlayerPrefsZor.GetBool(K.IS_INIT_DL) && host.Scene() == SceneNames.TopMenu && !host.Game.Scenes.LoadPending,
            60, "the first download");
        host.Reached("downloaded");
        var user = await server.AskAsync<UserResponseObject>(ApiPaths.User);
        Assert.Equal("Lamp01", user.user_name);

        // The notices open by themselves on the first visit; then start opens the tutorial while it has not been
        // read, and its last page leads to the practice battle.
        host.CloseInformationBoard();
        host.Press(host.Shown("CanvasPartsInit").FindChild("Start")!);
        var tutorial = host.Shown("TutorialDialog(Clone)").GetComponent<TutorialDialog>()!;
        for (int page = 0; !tutorial.objBattleStart.ActiveInHierarchy; page++)
        {
            Assert.True(page < 20, "the tutorial's pages never reach the battle button");
            host.Press(tutorial.buttonNext);
        }
        host.Press(tutorial.objBattleStart);
        host.InScene(VoragsDirector.SceneName);
        Assert.True(PlayerPrefsZor.GetBool(K.PRACTICE_BATTLE_FLAG));

        // Two practice Vorags: the first win leads back to the encounter, the second to the top menu.
        var practiceFoes = new List<int>();
        for (int round = 1; round <= 2; round++)
        {
            host.Reached($"practice encounter {round}");
            practiceFoes.Add(PickAVorag(host).enemy_id);
            Fight(host, practice: true);
            Assert.Equal("BattleResultWin", PlayResult(host)[0]);
            Assert.Equal(round == 2, PlayerPrefsZor.GetBool(K.PRACTICE_BATTLE_CLEAR));
            host.InScene(round == 1 ? VoragsDirector.SceneName : SceneNames.TopMenu);
        }
        Assert.Equal(2, practiceFoes.Distinct().Count());
        Assert.True((await server.AskAsync<UserResponseObject>(ApiPaths.User)).tutorial_finished_flag);

        // The menu's normal face now: play leads to the city, its first area, its first mission.
        host.Reached("mission road");
        host.CloseInformationBoard();
        host.TapOn("PlayGame");
        host.InScene(SceneNames.SelectArea);
        var areas = host.Wait<SelectAreaController>(c => c.resAreas != null, "the areas");
        host.Wait(0.5f);
        host.Press(areas.buttonDrel);
        host.InScene(SceneNames.SelectMission);
        var list = host.Wait<SelectMissionController>(c => c.Mission_drel.ActiveSelf, "the mission list");
        host.Wait(0.5f);
        var row = list.ContentObj.GetComponentsInChildren<SelectMissionItem>()[0];
        host.Press(row.button);
        host.InScene(SceneNames.Mystery);
        int mission = PlayerPrefsZor.GetInt(K.MISSION_ID);
        Assert.Equal(1, mission);

        // The introduction: skip once it offers to, then on to the map.
        host.Reached("introduction");
        var intro = host.Wait<MysteryController>(c => c.loaded, "the introduction");
        host.Until(() => intro.SkipButton.ActiveInHierarchy, 20, "the skip button");
        host.Wait(0.2f);
        host.Press(intro.SkipButton);
        host.Until(() => intro.ShowMapButton.GameObject.ActiveInHierarchy, 10, "the map button");
        host.Wait(0.3f);
        host.Press(intro.ShowMapButton);
        host.InScene(SceneNames.Map);

        // The attack pin, tapped where the map draws it.
        host.Reached("map");
        var map = host.Wait<MapController>(c => c.init_comp_flg, "the map");
        Assert.True(map.attack_mode);
        host.Draw = true;
        host.Step();
        var pin = map.dynamicMarker2!;
        host.Tap(map.map.ScreenPointOf(pin.position) + new System.Numerics.Vector2(0, pin.Size.Y / 2));
        host.Draw = false;
        host.InScene(SceneNames.BattleOpening);

        host.Reached("battle opening");
        var opening = host.Wait<BattleOpeningController>(o => o.missionTitle.Value != "", "the mission's opening");
        DrawnFromPackage(Def.AssetbundleName.BATTLE_OPENING, APIManager.GetMissionResponse()!.battle_opening_image1!, opening.imgOpening.Sprite);
        host.Until(() => opening.battleStartButon.GameObject.ActiveInHierarchy, 10, "the start button");
        host.Wait(2);
        host.Press(opening.battleStartButon);
        host.InScene(VoragsDirector.SceneName);

        host.Reached("encounter");
        Assert.False(PlayerPrefsZor.GetBool(K.PRACTICE_BATTLE_FLAG, true));
        var encounter = host.Wait<VoragsDirector>(e => e.State.Phase == VORAGS_PHASE.NO_SELECT, "the encounter");
        DrawnFromPackage(Def.AssetbundleName.BATTLE, APIManager.GetMissionResponse()!.background_image!, encounter.Hud.Background.Sprite);
        var foe = PickAVorag(host);
        host.Reached("battle with " + foe.enemy_id);
        Fight(host, practice: false);
        host.Reached("result");
        var panels = PlayResult(host, cardsFromPackage: true);
        Assert.Equal("BattleResultWin", panels[0]);
        Assert.Contains(panels, p => p.StartsWith("GetItem", StringComparison.Ordinal));

        // The server keeps the win: the Vorag is down in its line and the items it dropped are owned.
        Assert.Equal("win", PlayerPrefsZor.GetString(K.BATTLE_RESULT));
        var reply = APIManager.GetBattleResultResponse()!;
        Assert.True(reply.ok);
        var enemies = await server.AskAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", $"{mission}"));
        var beaten = new[] { enemies.enemies1, enemies.enemies2, enemies.enemies3, enemies.enemies4 }.SelectMany(l => l ?? []).Single(e => e.enemy_id == foe.enemy_id);
        Assert.True(beaten.delete_flag);
        var owned = await server.AskAsync<ItemsResponseObject>(ApiPaths.Items);
        Assert.NotEmpty(reply.items!);
        foreach (var got in reply.items!)
            Assert.Contains(owned.items!, i => i.item_id == got.item_id && i.owned_number >= got.get_number);

        // One Vorag of several: the result leads back to the encounter, the beaten one gone from its line.
        host.InScene(VoragsDirector.SceneName);
        var again = host.Wait<VoragsDirector>(e => e.State.Phase == VORAGS_PHASE.NO_SELECT, "the encounter again");
        Assert.DoesNotContain(host.Vorags(again), v => v.GetEnemy()!.enemy_id == foe.enemy_id);
        host.Reached("back in the encounter");
        return foe.enemy_id;
    }

    /// <summary>Reads the encounter's page if it shows one, then taps the Vorag nearest the middle where it stands.</summary>
    static EnemyObject PickAVorag(HeadlessHost host)
    {
        var encounter = host.Wait<VoragsDirector>(_ => true, "the encounter");
        bool Page() => encounter.State.TutorNo != "" && encounter.Hud.TutorOKButton.GameObject.ActiveInHierarchy;
        host.Until(() => encounter.State.Phase == VORAGS_PHASE.NO_SELECT || Page(), 30, "the encounter to stand");
        if (Page())
        {
            host.Wait(0.6f);
            host.Press(encounter.Hud.TutorOKButton);
            host.Until(() => encounter.State.Phase == VORAGS_PHASE.NO_SELECT && encounter.State.TutorNo == "", 10, "the page to close");
        }
        host.Wait(0.5f);
        host.Picture("encounter-" + (encounter.State.Practice ? "practice" : "mission"));
        var vorag = host.Vorags(encounter).First();
        host.Tap(Steps.ScreenPointOf(vorag));
        Assert.Equal(VORAGS_PHASE.SELECTED, encounter.State.Phase);
        host.InScene(BattleScene.Name);
        return vorag.GetEnemy()!;
    }

    /// <summary>The picture a screen shows is the one of the downloaded package, not the copy built into the game.</summary>
    static void DrawnFromPackage(string package, string picture, Sprite? drawn)
    {
        var bundle = AssetbundleManager.Instance.GetLoadedAssetbundle(package);
        Assert.True(bundle != null, $"the package \"{package}\" is not loaded");
        Assert.NotNull(drawn);
        Assert.Same(bundle.LoadSprite(picture), drawn);
    }

    static void Fight(HeadlessHost host, bool practice)
    {
        var director = host.Wait<BattleDirector>(d => d.State.Phase != BATTLE_PHASE.END, "the battle to begin");
        Assert.Equal(practice, director.State.Practice);
        var vorag = host.Game.Scenes.Find(o => o.GetComponent<BattleVoragLocalController>()?.enemy != null)!;
        var enemy = vorag.GetComponent<BattleVoragLocalController>()!.enemy!;
        var package = enemy.enemy_class == EnemyClass.CLASS_RESCUE ? Def.AssetbundleName.BATTLE_RESCUE : Def.AssetbundleName.BATTLE;
        var texture = vorag.GetComponent<PlaneRenderer>()!.Texture;
        Assert.NotNull(texture);
        Assert.Same(AssetbundleManager.Instance.GetLoadedAssetbundle(package)?.LoadSprite(enemy.enemy_image!)?.Texture, texture);
        var fighter = new Fighter(host, director);
        fighter.FightToTheEnd();
        Assert.True(director.Gauges.VoragHp == 0, $"the fight was lost: hp {director.Gauges.Hp}, Vorag {director.Gauges.VoragHp}; moves: {string.Join(", ", fighter.Moves)}");
    }

    /// <summary>Taps each panel's button as it settles until the result scene leaves; the panels' names in order.</summary>
    static List<string> PlayResult(HeadlessHost host, bool cardsFromPackage = false)
    {
        host.InScene(SceneNames.BattleResult);
        var result = host.Wait<BattleResultController>(_ => true);
        var shown = new List<string>();
        int cards = 0;
        while (host.Scene() == SceneNames.BattleResult)
        {
            Assert.True(shown.Count < 20, "the result does not leave after: " + string.Join(", ", shown));
            var panel = result.battle_result == "win" ? result.animations[result.animation_index].GameObject : result.BattleResultLoseObj;
            shown.Add(panel.Name);
            host.Until(() => !panel.GetComponent<Morvelan.Engine.Animation.Animation>()!.IsPlaying, 5, "the panel to settle");
            if (shown.Count == 1) host.Picture("result-" + result.battle_result + "-" + PlayerPrefsZor.GetBool(K.PRACTICE_BATTLE_FLAG));
            if (cardsFromPackage && panel.GetComponent<GetItem>() is { } card)
                DrawnFromPackage(Def.AssetbundleName.BATTLE_RESULT, $"01_itemget{result.item_no[cards++]}", card.getItemImage.Sprite);
            host.Press(panel.SelfAndDescendants().First(o => o.GetComponent<Button>() != null && o.ActiveInHierarchy));
            host.Step();
        }
        return shown;
    }
}
