/*
 * Runs the result scene from stored preferences and checks which panels appear, in which order,
 * and which scene the last tap leads to. The preferences are written inside the prepare callback,
 * with the server's reply stored as JSON under its API path, because the scene gets its whole
 * input from there. Play does this for the table of cases and returns both results of one run. The
 * other two tests store their own preferences: one inspects a note inside the area panel, the
 * other tries ids beyond the lookup tables and then plays a full result with high ids.
 */
using Morvelan.Catalogue.Entries;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Result;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.AroundBattle;

/// <summary>The result's panels and where its last tap leads, from the stored reply alone.</summary>
public sealed class ResultSceneTests
{
    static (List<string> panels, string leftFor) Play(string result, BattleResultResponseObject reply, bool memories, bool practiceClear, int mission = 2)
    {
        using var host = TestGame.Start(AroundGame.At(SceneNames.BattleResult, prepare: () =>
        {
            PlayerPrefsZor.SetString(K.BATTLE_RESULT, result);
            PlayerPrefsZor.SetInt(K.MISSION_ID, mission);
            PlayerPrefsZor.SetBool(K.IS_MEMORIES, memories);
            PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_CLEAR, practiceClear);
            PlayerPrefsZor.SetString(ApiPaths.BattleResult, ProtocolJson.Write(reply));
        }));
        // The order matters: PlayResult takes the scene through to its last tap, and only then
        // does Scene() name the place that tap led to.
        var panels = host.PlayResult();
        return (panels, host.Scene());
    }

    /// <summary>
    /// A won reply with the mission finished but an empty award and no items. Played as Lap(2) it
    /// must show the win panel alone, so neither the finished flag nor a rank_up object that is
    /// merely present may bring up a panel.
    /// </summary>
    static BattleResultResponseObject Lap(int lap, bool area = false) => new()
    {
        ok = true,
        mission_finished_flag = true,
        mission_lap_number = lap,
        area_finished_flag = area,
        rank_up = new AwardObject(),
        items = [],
    };

    /// <summary>
    /// The first column also picks the reply in the test's switch. "full" and "memories" share one
    /// reply, so the missing SpotClear and AreaClear in the third row come from the memories flag
    /// alone, while the rank-up and the items stay.
    /// </summary>
    public static TheoryData<string, string, bool, bool, string, string> Cases => new()
    {
        // name, result, memories, practice clear, panels, scene left for
        { "full", "win", false, false, "BattleResultWin SpotClear AreaClear RankUp GetItem(Clone) GetItem(Clone)", "SelectAreaScene" },
        { "second lap", "win", false, false, "BattleResultWin", "SelectMissionScene" },
        { "memories", "win", true, false, "BattleResultWin RankUp GetItem(Clone) GetItem(Clone)", "SelectAreaScene" },
        { "practice", "win", false, true, "BattleResultWin", "TopMenuScene" },
        { "lose", "lose", false, false, "BattleResultLose", "VoragsScene" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PanelsFollowTheReplyAndTheLastTapLeadsByWhatWasCleared(string name, string result, bool memories, bool practice, string panels, string scene)
    {
        var reply = name switch
        {
            "full" or "memories" => AroundBattleEntries.FullWin(2, 3, 4),
            "second lap" => Lap(2),
            // A practice win's reply has neither a rank-up nor items.
            "practice" => new BattleResultResponseObject { ok = true },
            _ => new BattleResultResponseObject { ok = true },
        };
        var (shown, leftFor) = Play(result, reply, memories, practice);
        // Joining the names into one string checks their order and number too: a repeated or
        // swapped panel fails as surely as a missing one.
        Assert.Equal(panels, string.Join(" ", shown));
        Assert.Equal(scene, leftFor);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFreedAreaSaysASpotOpenedOnlyWhenOneDid(bool opened)
    {
        var reply = AroundBattleEntries.FullWin();
        reply.ar_spot_opened_flag = opened;
        using var host = TestGame.Start(AroundGame.At(SceneNames.BattleResult, prepare: () =>
        {
            PlayerPrefsZor.SetString(K.BATTLE_RESULT, "win");
            PlayerPrefsZor.SetString(ApiPaths.BattleResult, ProtocolJson.Write(reply));
        }));
        host.InScene(SceneNames.BattleResult);
        host.Step();
        var area = host.Find<BattleResultController>().AreaClearObj;
        // ActiveSelf is the note's own switch, so it can be read after a single step, without
        // playing on until the area panel is shown. Single also demands that exactly one "Note"
        // exists, even when it is switched off.
        Assert.Equal(opened, area.SelfAndDescendants().Single(o => o.Name == "Note").ActiveSelf);
    }

    [Fact]
    public void IdsPastTheTablesGetTheGenericPictureAndTheDefaultSound()
    {
        // Id 16 still has a spot picture of its own and 17 is the first to fall back. The item
        // sounds are likewise tried on both sides, with 4 covered and 8 not, and the two rank
        // tables only beyond their end.
        Assert.Equal("01_spot_clear_vode1", BattleResultController.Lookup(BattleResultController.spotClearFileName, 16, BattleResultController.GenericSpotClear));
        Assert.Equal(BattleResultController.GenericSpotClear, BattleResultController.Lookup(BattleResultController.spotClearFileName, 17, BattleResultController.GenericSpotClear));
        Assert.Equal(BattleResultController.GenericRankFrame, BattleResultController.Lookup(BattleResultController.rankFileName, 7, BattleResultController.GenericRankFrame));
        Assert.Equal(SE_TYPE.GetGus, BattleResultController.Lookup(BattleResultController.getItemSE, 4, BattleResultController.DefaultItemSE));
        Assert.Equal(BattleResultController.DefaultItemSE, BattleResultController.Lookup(BattleResultController.getItemSE, 8, BattleResultController.DefaultItemSE));
        Assert.Equal(BattleResultController.DefaultRankUpSE, BattleResultController.Lookup(BattleResultController.rankUpSE, 6, BattleResultController.DefaultRankUpSE));

        // Mission 17, area 7, award 6 and the cannon's card all show a picture, none is missing.
        var reply = AroundBattleEntries.FullWin(6, 8, 9);
        using var host = TestGame.Start(AroundGame.At(SceneNames.BattleResult, area: 7, prepare: () =>
        {
            PlayerPrefsZor.SetString(K.BATTLE_RESULT, "win");
            PlayerPrefsZor.SetInt(K.MISSION_ID, 17);
            PlayerPrefsZor.SetString(ApiPaths.BattleResult, ProtocolJson.Write(reply));
        }));
        var panels = host.PlayResult();
        Assert.Equal(["BattleResultWin", "SpotClear", "AreaClear", "RankUp", "GetItem(Clone)", "GetItem(Clone)"], panels);
        // Missing is read after the whole result has played, when the panels have already asked
        // for their pictures; before that an empty list would prove nothing.
        Assert.Empty(host.Game.Resources.Missing);
    }
}
