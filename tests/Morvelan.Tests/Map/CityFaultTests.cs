/*
 * Runs the mystery, map, mission list and memories screens against a test server shared by the
 * whole class. Choose or a direct write stores the area and mission, and CityGame.AtAsync prepares
 * a game that starts at the named scene. The tests then wait until the screen's controller reports
 * itself ready and go on by taps, calls and waits. They look at timings of the introduction, at
 * which mission counts as a boss, at ids the server does not know, and at what is left after
 * leaving a screen.
 */
using Morvelan.Engine.Animation;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Rendering;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Introduction;
using Morvelan.Game.Map;
using Morvelan.Game.Memories;
using Morvelan.Game.MissionSelect;
using Morvelan.Protocol;
using Morvelan.Tests.Server;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Map;

/// <summary>The screens' rules at their edges: timings, boss pins, unknown ids, and what a visit leaves behind.</summary>
public sealed class CityFaultTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// The screens read their area and mission from these two stored values, so they have to be
    /// written before the screen starts.
    /// </summary>
    static void Choose(int area, int mission)
    {
        PlayerPrefsZor.SetInt(K.AREA_ID, area);
        PlayerPrefsZor.SetInt(K.MISSION_ID, mission);
    }

    [Fact]
    public async Task MissionsSevenAndEightPlayTheirLongPartAndAnEarlySkipStillReachesTheButtons()
    {
        using (var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.Mystery, _ => Choose(2, 7))))
        {
            var intro = host.Wait<MysteryController>(c => c.loaded);
            host.Until(() => intro.SkipButton.ActiveSelf);
            // The range of 0.05 s shows that playback jumped straight to the long part instead of
            // running up to it.
            Assert.InRange(intro.director.Time, MysteryBehaviour.LongPartStart, MysteryBehaviour.LongPartStart + 0.05);
            host.Until(() => intro.director.State == PlayState.Paused, 8);
            // The director is checked once per frame, so it may pause a little past the stop; two
            // frames are allowed.
            Assert.InRange(intro.director.Time, MysteryBehaviour.LongStop, MysteryBehaviour.LongStop + 2 * HeadlessHost.FrameTime);
        }
    }

    [Fact]
    public async Task ASkipBeforeTheStopPlaysTheClosingPart()
    {
        using var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.Mystery, _ => Choose(1, 3)));
        var intro = host.Wait<MysteryController>(c => c.loaded);
        // Mission 3 uses page 2a, and the other second page must stay hidden.
        Assert.True(intro.Page2aObject.ActiveSelf);
        Assert.False(intro.Page2Object.ActiveSelf);
        // A moment at which skip is on offer and the director has not yet reached its pause.
        host.Until(() => intro.director.Time >= 3.5);
        host.Tap(intro.SkipButton);
        host.Wait(0.5f);
        // The skip moves on within the timeline and does not end it, so the director still plays
        // half a second later.
        Assert.Equal(PlayState.Playing, intro.director.State);
        host.Until(() => intro.ShowMapButton.GameObject.ActiveSelf && intro.CheckAgeinButton.GameObject.ActiveSelf, 5);
        host.Tap(intro.CheckAgeinButton);
        // The condition leaves out the old controller, which might otherwise be found before the
        // scene has been replaced.
        var again = host.Wait<MysteryController>(c => c != intro && c.loaded);
        Assert.False(again.SkipButton.ActiveSelf);
        // The second showing starts from the beginning, before the time at which skip appears.
        Assert.True(again.director.Time < 2.9);
    }

    [Fact]
    public async Task TheMessageStandsWithTheCluesAndATapOnThemGoesOnOnlyOnceSkipIsOffered()
    {
        using var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.Mystery, _ => Choose(1, 3)));
        var intro = host.Wait<MysteryController>(c => c.loaded);
        // The fading of the message is done by the group on its parent, so that is where the alpha
        // is read.
        var words = intro.MessageImage.Transform.Parent!.GameObject.GetComponent<Morvelan.Engine.UI.CanvasGroup>()!;
        var clue = host.ScreenSize / 2;
        host.Until(() => intro.director.Time >= 1.5);
        // Too early: the tap must not move the director, which is why the time afterwards still
        // lies below SkipShownAfter.
        host.Tap(clue);
        host.Step();
        Assert.InRange(intro.director.Time, 1.5, MysteryBehaviour.SkipShownAfter);
        host.Until(() => intro.director.State == PlayState.Paused, 8);
        Assert.Equal(1, words.Alpha, 2);
        // The same tap now counts as a skip and takes the director to the closing part at once.
        host.Tap(clue);
        Assert.True(intro.director.Time >= MysteryBehaviour.ClosingStart);
        Assert.False(intro.SkipButton.ActiveSelf);
        host.Until(() => intro.ShowMapButton.GameObject.ActiveSelf, 5);
        // The message is still fully visible at the end, beside the buttons.
        Assert.Equal(1, words.Alpha, 2);
    }

    [Fact]
    public async Task TheOnlyOpenMissionOfAnAreaIsItsBossOnTheMap()
    {
        // Mission 9 is finished and 103 belongs to the author's memories, which leaves 10 as the
        // only open mission.
        var boss = new AreaObject
        {
            area_id = 3,
            missions = [new() { mission_id = 9, mission_finished_flag = true }, new() { mission_id = 10 }, new() { mission_id = 103, author_memories_flag = true }],
        };
        Assert.True(MapController.IsBossMission(boss, 10));
        Assert.False(MapController.IsBossMission(boss, 9));
        Assert.False(MapController.IsBossMission(boss, 103));
        // With 9 open again there are two open missions, and neither is the boss.
        boss.missions[0].mission_finished_flag = false;
        Assert.False(MapController.IsBossMission(boss, 10));
        // An area that is not known has no boss.
        Assert.False(MapController.IsBossMission(null, 10));
        Assert.Equal("4_card6_wagrun", MapController.PinsFor(3, boss: true).card);
        Assert.Equal("4_card7_tobble7", MapController.PinsFor(6, boss: true).card);
        // Without a boss, area 3 gets the ordinary big pin.
        Assert.Equal("Sprites/Map/5_tobble7-pin_big", MapController.PinsFor(3, boss: false).big);

        // Doro's one mission is its boss from the start.
        using var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.Map, _ => Choose(4, 11), Morvelan.Catalogue.Language.English));
        var map = host.Wait<MapController>(c => c.init_comp_flg);
        // The map works out the boss flag while it starts and stores it, where other screens can
        // read it.
        Assert.True(PlayerPrefsZor.GetBool(K.IS_AREA_BOSS));
        Assert.Equal("Sprites/Map/5_vennik-pin_big", map.dynamicTexture2!.Name);
        Assert.Equal("Block 1, Doro, Drel", map.tipsText.Value);
    }

    [Fact]
    public async Task AnAreaTheServerDoesNotListStillShowsTheMapWithoutABoss()
    {
        using var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.Map, _ => Choose(9, 1)));
        var map = host.Wait<MapController>(c => c.init_comp_flg);
        // The second argument is the answer for a missing value. As it is true, false can only
        // come from a value that the map has written.
        Assert.False(PlayerPrefsZor.GetBool(K.IS_AREA_BOSS, true));
        Assert.Equal("Sprites/Map/5_tobble7-pin_min", map.dynamicTexture1!.Name);
        // The place itself is still shown, although its area is not in the list.
        Assert.StartsWith("000-0001" + Environment.NewLine, map.tipsText.Value);
    }

    [Fact]
    public async Task ARefusedMissionLeavesTheMapWithoutPinsButItsWayOut()
    {
        using var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.Map, _ => Choose(1, 999), Morvelan.Catalogue.Language.English));
        host.Until(() => host.Game.Scenes.FindComponent<Morvelan.Game.Core.Dialogs.ErrorDialog>() != null, what: "the error dialog");
        var map = host.Find<MapController>();
        var dialog = host.Find<Morvelan.Game.Core.Dialogs.ErrorDialog>();
        Assert.Equal("ERROR", dialog.textTitle.Value);
        // The range runs from hiragana to the end of the common ideographs, so no Japanese may be
        // left in the English message.
        Assert.DoesNotContain(dialog.textDetail.Value, c => c is >= '\u3040' and <= '\u9fff');
        Assert.Empty(map.map.Markers);
        // The spinner has to go when the request fails, or it would take the taps on the dialog.
        Assert.False(Morvelan.Game.Core.Scenes.LoadingSpinnerController.Showing);
        // Without a mission the way forward must do nothing; half a second later the map is still
        // the active scene.
        map.LoadBattleOpeningScene();
        host.Wait(0.5f);
        Assert.Equal(SceneNames.Map, host.Game.Scenes.Active!.Name);
        // The dialog lies over the map and takes the taps, so it is closed before the map's own
        // way out is tried.
        host.Tap(dialog.GameObject.FindChild("Close")!);
        host.Wait(0.5f);
        host.Tap(map.GameObject.FindChild("Close")!);
        host.InScene(SceneNames.SelectMission);
    }

    [Fact]
    public async Task AnUnknownAreaListsNothingAndTheListStillWorks()
    {
        using var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.SelectMission, _ => PlayerPrefsZor.SetInt(K.AREA_ID, 9)));
        var list = host.Wait<SelectMissionController>(c => c.Mission_drel.ActiveSelf);
        Assert.Empty(list.ContentObj.GetComponentsInChildren<SelectMissionItem>());
        // No picture was asked for that does not exist, even with an area number that has none.
        Assert.Empty(host.Game.Resources.Missing);
        host.Tap(list.GameObject.FindChild("Back")!);
        host.InScene("SelectAreaScene");
    }

    [Fact]
    public async Task TheListsSoftLookEndsWithItsScreen()
    {
        using var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.SelectMission, _ => PlayerPrefsZor.SetInt(K.AREA_ID, 1)));
        // Several visits in a row would show effects that pile up from one to the next.
        for (int visit = 0; visit < 3; visit++)
        {
            var list = host.Wait<SelectMissionController>(c => c.Mission_drel.ActiveSelf);
            Assert.True(list.settings!.BlurSigma > 0);
            host.Game.Scenes.LoadScene("SelectAreaScene");
            host.InScene("SelectAreaScene");
            // The old controller is still held here, so its depth setting can be read after the
            // screen has gone; leaving must have put it back to 1.
            Assert.Equal(1, list.depthField!.FocalLength);
            // No effect volume may remain in the new scene, or it would blur that screen too.
            Assert.DoesNotContain(host.Game.Scenes.AllObjects(), o => o.GetComponent<PostProcessVolume>() != null);
            host.Game.Scenes.LoadScene(SceneNames.SelectMission);
        }
    }

    [Theory]
    // Clear flag, count, the digits shown, and whether the max mark shows.
    [InlineData(false, 5, "", false)]
    [InlineData(true, 0, "0", false)]
    [InlineData(true, 7, "7", false)]
    [InlineData(true, 42, "42", false)]
    [InlineData(true, 98, "98", false)]
    [InlineData(true, 99, "99", true)]
    [InlineData(true, 250, "99", true)]
    public void ClearBadgesCountToNinetyNine(bool cleared, int count, string digits, bool max)
    {
        // The item is built alone, without a server or the list around it.
        using var host = TestGame.Start(s => s.Add(SelectMissionScene.BuildItem()));
        var item = host.Find<SelectMissionItem>();
        item.SetClearBadge(cleared, count);
        Assert.Equal(cleared, item.badgeImage.ActiveSelf);
        // A digit counts only when its parents are active too, so a hidden badge gives an empty
        // text. The last character of the sprite's name is the digit, so 42 reads as "4" and "2".
        var shown = item.objClearNums.Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<Morvelan.Engine.UI.Image>()!.Sprite!.Name[^1]);
        Assert.Equal(digits, string.Concat(shown));
        // The mark appears from 99 on: 98 has none, and 250 shows 99 with it.
        Assert.Equal(max, item.objClearNumMax.ActiveInHierarchy);
    }

    [Fact]
    public async Task TheDetailShowsTheLatestPlaceAndKeepsWordsTogether()
    {
        using var host = TestGame.Start(await CityGame.AtAsync(fixture.Test, SceneNames.AuthorMemories, _ => PlayerPrefsZor.SetInt(K.AREA_ID, 1)));
        // The places come from the server, so the test waits until the list has its first entry.
        var memories = host.Wait<AuthorMemoriesController>(c => c.objListScrollViewContent.Transform.ChildCount > 0);
        // Two taps in a row: only the second place's reply may fill the page.
        PlayerPrefsZor.SetInt(K.MISSION_ID, 102);
        memories.PressMemory();
        PlayerPrefsZor.SetInt(K.MISSION_ID, 101);
        memories.PressMemory();
        host.Until(() => memories.objMemoriesDetail.ActiveSelf);
        // Leaves time for a late reply to the first tap, which must not replace the second place.
        host.Wait(0.3f);
        Assert.Equal("古書と珈琲 ひなた堂", memories.textName.Value);
        Assert.StartsWith("〒000-", memories.textAddress.Value);
        // A plain space is a point where a line may break, so none may be left in the address or
        // the body.
        Assert.DoesNotContain(' ', memories.textAddress.Value);
        Assert.DoesNotContain(' ', memories.textBody.Value);
        memories.PressBack();
        Assert.False(memories.objMemoriesDetail.ActiveSelf);
        // Back on the list, its width is still the full 720 units.
        Assert.Equal(720, memories.objMemoriesList.Size.X, 1);
    }
}
