/*
 * Plays the city's screens from end to end: top menu, area, mission, introduction, map and battle
 * opening, then the memories road and the marker for the nearest area. Each test registers its own
 * player through CityGame.AtAsync on the server shared by the class fixture, and starts a game at
 * the scene it needs. From there it waits for a controller to reach a known state, taps, and
 * checks both the next scene and the values left in PlayerPrefsZor, which carry choices such as
 * the area and mission from one scene to the next.
 */
using Morvelan.Engine.Animation;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Input;
using Morvelan.Game.AreaSelect;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Introduction;
using Morvelan.Game.Map;
using Morvelan.Game.Memories;
using Morvelan.Game.MissionSelect;
using Morvelan.Tests.Server;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Map;

/// <summary>The city's roads as a player walks them, tapping by position, against the real server.</summary>
public sealed class MainRoadTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    [Fact]
    public async Task TopMenuToAreaToMissionToIntroductionToMapToTheBattleOpening()
    {
        using var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, "TopMenuScene", _ =>
        {
            // With these four flags set, PlayGame leads straight to the area selection, as the
            // road below expects.
            foreach (var flag in new[] { K.IS_USER_REG_COMP, K.IS_INIT_DL, K.IS_SHOW_TUTORIAL, K.IS_PLAYED_PROLOGUE }) PlayerPrefsZor.SetBool(flag, true);
        }));
        host.InScene("TopMenuScene");
        host.Wait(1);
        // The top menu's own calls hold a spinner over it; on a busy machine they can outlast the second above.
        host.Until(() => host.Game.MainThread.Outside == 0 && !Morvelan.Game.Core.Scenes.LoadingSpinnerController.Showing, what: "the top menu's calls");
        host.CloseInformationBoard();
        host.Tap(host.Game.Scenes.Active!.Roots[0].FindChild("PlayGame")!);
        host.InScene(SceneNames.SelectArea);
        // The scene can be active before the server's answer is in, so the tap has to wait for
        // resAreas.
        var areas = host.Wait<SelectAreaController>(c => c.resAreas != null);
        // The default of -1 makes a missing value fail: 0 has to have been written on the way
        // here.
        Assert.Equal(0, PlayerPrefsZor.GetInt(K.IS_MEMORIES, -1));
        host.Tap(areas.buttonDrel);
        host.InScene(SceneNames.SelectMission);

        var list = host.Wait<SelectMissionController>(c => c.Mission_drel.ActiveSelf);
        var rows = list.ContentObj.GetComponentsInChildren<SelectMissionItem>();
        Assert.Equal(4, rows.Count);
        Assert.Equal("時計塔の辻", rows[1].nameText.Value);
        host.Wait(0.1f);
        host.Tap(rows[1].button);
        host.InScene(SceneNames.Mystery);
        Assert.Equal(2, PlayerPrefsZor.GetInt(K.MISSION_ID));

        var intro = host.Wait<MysteryController>(c => c.loaded);
        // The skip button must still be hidden at 2.85 and be showing once the timeline is more
        // than a frame past 2.9, so the two waits close in on the moment from both sides.
        host.Until(() => intro.director.Time >= 2.85);
        Assert.False(intro.SkipButton.ActiveSelf);
        host.Until(() => intro.director.Time > 2.9 + HeadlessHost.FrameTime);
        Assert.True(intro.SkipButton.ActiveSelf);
        // The timeline stops by itself at 5.0. Up to two frames of overshoot are allowed, because
        // time moves in whole frames and the pause is noticed on one of them.
        host.Until(() => intro.director.State == PlayState.Paused, 6);
        Assert.InRange(intro.director.Time, 5.0, 5.0 + 2 * HeadlessHost.FrameTime);
        // A further second in the pause must not bring up the map button; it appears only after
        // the skip has jumped to the closing part and that has played on.
        host.Wait(1);
        Assert.False(intro.ShowMapButton.GameObject.ActiveSelf);
        host.Tap(intro.SkipButton);
        Assert.True(intro.director.Time >= MysteryBehaviour.ClosingStart);
        host.Until(() => intro.ShowMapButton.GameObject.ActiveSelf && intro.CheckAgeinButton.GameObject.ActiveSelf, 5);
        host.Wait(0.2f);
        host.Tap(intro.ShowMapButton);
        host.InScene(SceneNames.Map);

        var map = host.Wait<MapController>(c => c.init_comp_flg);
        var spot = map.current!;
        Assert.Equal(36.18, spot.lat, 4);
        // The player starts 0.002 degrees east and 0.002 south of the spot, about 0.29 km away,
        // and the map must still open in attack mode with a distance text of 0.
        Assert.Equal(spot.lon + 0.002, map.playerMarker!.position.X, 5);
        Assert.Equal(spot.lat - 0.002, map.playerMarker.position.Y, 5);
        // One more step lets the map centre itself on the player's marker before the two are
        // compared.
        host.Step();
        Assert.Equal(map.playerMarker.position.X, map.map.lng, 5);
        Assert.Equal(map.playerMarker.position.Y, map.map.lat, 5);
        Assert.True(map.attack_mode);
        Assert.False(map.dynamicMarker1!.enabled);
        Assert.Equal("0", map.DistanceText.Value);
        // These three are read with a default of true, so false proves that the value was stored
        // and is not merely absent.
        Assert.False(PlayerPrefsZor.GetBool(K.PRACTICE_BATTLE_FLAG, true));
        Assert.False(PlayerPrefsZor.GetBool(K.BATTLE_OPENING_BOSS, true));
        Assert.False(PlayerPrefsZor.GetBool(K.IS_AREA_BOSS, true));
        Assert.True(PlayerPrefsZor.GetBool(K.VORAGS_CAMERA_RESET_FLAG));

        // The big pin is tapped where it is drawn on the map.
        host.Draw = true;
        host.Step();
        var pin = map.dynamicMarker2!;
        // The marker's position gives a point on the screen; half the pin's height moves the tap
        // from that point onto its picture.
        var onPin = map.map.ScreenPointOf(pin.position) + new System.Numerics.Vector2(0, pin.Size.Y / 2);
        // A drag that ends on the pin is no tap.
        host.Drag(onPin + new System.Numerics.Vector2(-200, 0), onPin);
        // Half a second gives a drag wrongly taken for a tap time to change the scene before the
        // check.
        host.Wait(0.5f);
        Assert.Equal(SceneNames.Map, host.Game.Scenes.Active?.Name);
        host.Tap(onPin);
        host.InScene(CityGame.BattleOpening);
    }

    [Fact]
    public async Task AMemoryLeadsFromTheListToTheMapWithTheMemoryFlag()
    {
        // Starting at the mission list skips the area screen, which would have stored AREA_ID, so
        // it is set by hand.
        using var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.SelectMission, g => PlayerPrefsZor.SetInt(K.AREA_ID, 2)));
        var list = host.Wait<SelectMissionController>(c => c.Mission_drel.ActiveSelf);
        host.Wait(0.1f);
        // The row for the memories is found by its place as the last child of the list, so a row
        // added after it would break this test.
        var memoriesRow = list.ContentObj.Transform.Children[^1].GameObject;
        host.Tap(memoriesRow);
        host.InScene(SceneNames.AuthorMemories);
        var row = host.Wait<AuthorMemoriesItem>(r => r.memory != null);
        Assert.Equal(102, row.memory!.mission_id);
        Assert.Equal("000-0000-0102", row.memory.phone_number);
        host.Wait(0.9f);
        host.Tap(row.imgButtonBattle);
        host.InScene(SceneNames.Map);
        // The ordinary road leaves this flag at 0; here it must be set, and the map must receive
        // the row's mission, 102.
        Assert.True(PlayerPrefsZor.GetBool(K.IS_MEMORIES));
        var map = host.Wait<MapController>(c => c.init_comp_flg);
        Assert.Equal(102, map.mission_id);
        Assert.True(map.attack_mode);
    }

    [Fact]
    public async Task TheNearestAreaMarkerFollowsTheWalker()
    {
        // The position is set before the scene opens, so the first nearest area is already worked
        // out from this place.
        using var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.SelectArea,
            g => DevicePosition.Of(g).MoveTo(36.1449, -39.9899)));
        var areas = host.Wait<SelectAreaController>(c => c.nearestPartsObject.ActiveSelf, "the marker");
        Assert.False(areas.debug);
        Assert.Equal(4, areas.nearest_area_id);
        Assert.Equal(Anchor(areas, 4), areas.nearestPartsObject.Rect!.AnchoredPosition);

        // Walking north towards the old town, faster the longer the key is held.
        host.Game.Input.Enqueue(new KeyEvent(Key.Up, true));
        host.Until(() => areas.nearest_area_id == 1, 15, "Drel to be nearest");
        host.Game.Input.Enqueue(new KeyEvent(Key.Up, false));
        host.Step();
        Assert.Equal(Anchor(areas, 1), areas.nearestPartsObject.Rect!.AnchoredPosition);
        // The start was 36.1449, so the walker has really covered more than 0.015 degrees, about
        // 1.7 km, and the marker did not just jump.
        Assert.True(DevicePosition.Of(host.Game).Lat > 36.16);
        host.Tap(areas.nearestPartsObject);
        host.InScene(SceneNames.SelectMission);
        Assert.Equal(1, PlayerPrefsZor.GetInt(K.AREA_ID));
    }

    [Fact]
    public async Task BesideTheSpringsTheMarkerShowsButOnlyTheAreaButtonLeadsOn()
    {
        using var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.SelectArea,
            g => DevicePosition.Of(g).MoveTo(36.1886, -39.9621)));
        var areas = host.Wait<SelectAreaController>(c => c.nearestPartsObject.ActiveSelf, "the marker");
        Assert.Equal(3, areas.nearest_area_id);
        host.Tap(areas.nearestPartsObject);
        // Time for a scene change that must not come. The area's own button then works, so the
        // area is open and only its marker leads nowhere.
        host.Wait(0.3f);
        Assert.Equal(SceneNames.SelectArea, host.Game.Scenes.Active!.Name);
        host.Tap(areas.buttonZararav);
        host.InScene(SceneNames.SelectMission);
        Assert.Equal(3, PlayerPrefsZor.GetInt(K.AREA_ID));
    }

    [Fact]
    public async Task ForADeveloperTheMarkerStandsBesideZuverWhereverTheyAre()
    {
        // The same place gives area 4 for an ordinary player in the walking test; with the
        // developer flag set on the server it must give 2, and moving must not change that.
        using var dev = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.SelectArea,
            g => DevicePosition.Of(g).MoveTo(36.1449, -39.9899), developer: true));
        var areas = dev.Wait<SelectAreaController>(c => c.nearestPartsObject.ActiveSelf, "the marker");
        Assert.True(areas.debug);
        Assert.Equal(2, areas.nearest_area_id);
        DevicePosition.Of(dev.Game).MoveTo(36.17, -40.00);
        dev.Wait(0.2f);
        Assert.Equal(2, areas.nearest_area_id);
    }

    /// <summary>Where the marker belongs beside an area: the anchor rule, 50 lower on the default screen shape.</summary>
    static System.Numerics.Vector2 Anchor(SelectAreaController c, int area)
    {
        // The table is indexed by the area's id. With IS_ASPECT_DEFAULT at 1 a y of 200 becomes
        // 150; otherwise it stays 200.
        var a = c.nearestData[area]!;
        return new(a.x, a.y - (PlayerPrefsZor.GetInt(K.IS_ASPECT_DEFAULT) == 1 ? 50 : 0));
    }
}
