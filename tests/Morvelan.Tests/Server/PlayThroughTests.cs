/*
 * Plays through whole stretches of the game by API calls, each test with a new member on the
 * fixture's server for the given database. WinEveryVorag plays one lap of a mission, and its
 * replies carry the flags for mission, area and spot that the tests examine. The server and its
 * members are shared within the class, so counts are compared with a value read at the start or
 * with the member's own replies. The order of calls matters throughout, as later steps use what
 * earlier ones earned.
 */
using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

/// <summary>A player clearing Doro, the one-mission area whose mission is always its boss mission.</summary>
public sealed class PlayThroughTests(DatabaseFixture fixture) : IClassFixture<DatabaseFixture>
{
    /// <summary>
    /// Ids from the content: area 4 holds only mission 11 and opens spot 8, while mission 16
    /// belongs to Vode.
    /// </summary>
    const int Doro = 4, DoroMission = 11, DoroSpot = 8, VodeMission = 16;

    static EnemyObject[] All(EnemiesResponseObject e) => [.. e.enemies1!, .. e.enemies2!, .. e.enemies3!, .. e.enemies4!];

    /// <summary>
    /// Beats the enemies one after another and returns the replies in that order. Callers rely on
    /// this: the last reply is the one that completes the lap.
    /// </summary>
    async Task<List<BattleResultResponseObject>> WinEveryVorag(Player player, int mission = DoroMission)
    {
        var enemies = All(await player.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", $"{mission}")));
        // A lap must start untouched; an enemy already beaten would make the replies cover only
        // part of it.
        Assert.All(enemies, e => Assert.False(e.delete_flag));
        var replies = new List<BattleResultResponseObject>();
        // Enemies of class 5 are not fought, and the lap still finishes without them.
        foreach (var enemy in enemies.Where(e => e.enemy_class != 5))
            replies.Add(await player.CallAsync<BattleResultResponseObject>(ApiPaths.BattleResult,
                ("enemy_id", $"{enemy.enemy_id}"), ("result", "win"), ("evaluation", "80")));
        Assert.All(replies, r => Assert.True(r.ok, r.error));
        return replies;
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task ClearingTheBossMissionClearsTheAreaOnceAndOpensItsSpot(string database)
    {
        var player = await fixture.On(database).NewPlayerAsync("Doro1");
        var first = All(await player.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", $"{DoroMission}")));
        // The boss has class 4 and stands in the list from the first lap, which the second lap is
        // compared with.
        Assert.Contains(first, e => e.enemy_class == 4 && e.enemy_name == "ヴェニク");

        // A new member already owns item 8, so this use succeeds; item 1, tried next, has to be
        // won first.
        Assert.True((await player.CallAsync<UseItemResponseObject>(ApiPaths.UseItem, ("item_id", "8"), ("mission_id", "0"))).ok);
        var powerUp = await player.CallAsync<BaseResponseObject>(ApiPaths.UseItem, ("item_id", "1"), ("mission_id", $"{DoroMission}"));
        Assert.False(powerUp.ok); // none owned yet

        var lap1 = await WinEveryVorag(player);
        // Every reply but the last must leave the mission open, so the lap cannot finish early.
        Assert.All(lap1[..^1], r => Assert.False(r.mission_finished_flag));
        var last = lap1[^1];
        Assert.True(last.mission_finished_flag && last.area_finished_flag && last.ar_spot_opened_flag);
        Assert.Equal(1, last.mission_lap_number);
        // An award_id above zero marks a win that raised the rank; the award is looked up in the
        // collection further down.
        Assert.Contains(lap1, r => r.rank_up!.award_id > 0);
        // This single item 1 is the one used for the power-up after the lap.
        Assert.Contains(lap1.SelectMany(r => r.items!), i => i.item_id == 1 && i.get_number == 1);

        var areas = await player.CallAsync<AreasResponseObject>(ApiPaths.Areas);
        var doro = areas.areas!.Single(a => a.area_id == Doro);
        Assert.True(doro.area_finished_flag);
        Assert.Equal(1, doro.missions![0].mission_finished_times);
        // Clearing Doro must not mark another area; area 1 stands for the rest.
        Assert.False(areas.areas!.Single(a => a.area_id == 1).area_finished_flag);

        var spot = (await player.CallAsync<ArSpotsResponseObject>(ApiPaths.ArSpots)).ar_spots!.Single(s => s.ar_spot_id == DoroSpot);
        Assert.True(spot.opened_flag && spot.new_flag);

        var collection = await player.CallAsync<CollectionsResponseObject>(ApiPaths.Collections);
        Assert.True(collection.areas!.Single(a => a.sub_id == Doro).owned_flag);
        Assert.True(collection.missions!.Single(m => m.sub_id == DoroMission).owned_flag);
        Assert.True(collection.vorags!.Single(v => v.sub_id == 14).owned_flag);
        // The rank award won in the lap has a collection_id that is then accepted as a profile
        // image.
        var rankAward = collection.ranks!.First(r => r.owned_flag);
        Assert.True((await player.CallAsync<UpdateProfileResponseObject>(ApiPaths.UpdateProfile,
            ("user_name", "Doro1"), ("profile_image_id", $"{rankAward.collection_id}"))).ok);

        // The mission power-up lasts until the lap is cleared.
        Assert.True((await player.CallAsync<UseItemResponseObject>(ApiPaths.UseItem, ("item_id", "1"), ("mission_id", $"{DoroMission}"))).ok);
        var effect = await player.CallAsync<ItemEffectResponseObject>(ApiPaths.ItemEffect, ("mission_id", $"{DoroMission}"));
        Assert.True(Assert.Single(effect.items!).effect_flag);

        // Second lap: everyone is back but the boss, and the area is not cleared again.
        var second = All(await player.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", $"{DoroMission}")));
        // A boss once beaten stays away, so the second lap ends with an ordinary enemy and has to
        // finish the mission without it.
        Assert.DoesNotContain(second, e => e.enemy_class == 4);
        var lap2 = await WinEveryVorag(player);
        Assert.True(lap2[^1].mission_finished_flag);
        // The lap number goes on to 2 although the area flag stays false, so laps are counted
        // apart from the clearing of the area.
        Assert.Equal(2, lap2[^1].mission_lap_number);
        Assert.DoesNotContain(lap2, r => r.area_finished_flag);
        // The effect was active before this lap and is gone after it, which ties its end to the
        // finished lap.
        Assert.Empty((await player.CallAsync<ItemEffectResponseObject>(ApiPaths.ItemEffect, ("mission_id", $"{DoroMission}"))).items!);

        var ranking = await player.CallAsync<WeeklyRankingResponseObject>(ApiPaths.WeeklyRanking);
        // One reply stands for one win, so the number follows the content and needs no fixed
        // figure here.
        var wins = lap1.Count + lap2.Count;
        Assert.Equal($"{wins}", ranking.user_ranking!.subjugation_number);
        // Matched by name and by the rank reported for the member, since others on the shared
        // server may also hold places.
        Assert.Contains(ranking.ranking!, r => r.user_name == "Doro1" && r.rank == ranking.user_ranking.rank);
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task CannonBeatsOrdinaryVoragsOfOneMissionInOneGo(string database)
    {
        var player = await fixture.On(database).NewPlayerAsync("Cannon1");
        // Only the fourth list is fought, and its enemies are all taken in one call.
        var front = (await player.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", "1"))).enemies4!;
        // The cannon is used for mission 1 first; the volley below draws on that use.
        Assert.True((await player.CallAsync<UseItemResponseObject>(ApiPaths.UseItem, ("item_id", "8"), ("mission_id", "1"))).ok);
        // Ids are sent as one comma-separated field.
        var reply = await player.CallAsync<BattleResultResponseObject>(ApiPaths.CannonResult,
            ("enemy_ids", string.Join(",", front.Select(e => e.enemy_id))));
        Assert.True(reply.ok, reply.error);
        // The list is fetched again because the flags read before the volley are out of date.
        // Beaten enemies stay listed within the lap, marked by delete_flag.
        var after = (await player.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", "1"))).enemies4!;
        Assert.All(after, e => Assert.True(e.delete_flag));
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task VodeIsFreedLikeAnyAreaButHasNoSpotToOpen(string database)
    {
        var player = await fixture.On(database).NewPlayerAsync("Vode1");
        var last = (await WinEveryVorag(player, VodeMission))[^1];
        Assert.True(last.area_finished_flag);
        // The area flag and the spot flag are independent: an area without a spot finishes with
        // the second one false.
        Assert.False(last.ar_spot_opened_flag);
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task RepeatedReceiptsAndCampaignsCountOnce(string database)
    {
        var player = await fixture.On(database).NewPlayerAsync("Shop1");
        async Task<int> Cannons() => (await player.CallAsync<ItemsResponseObject>(ApiPaths.Items)).items!.Single(i => i.item_id == 8).owned_number;
        // Later counts are relative to this one, so the test does not depend on how many cannons a
        // member starts with.
        var start = await Cannons();
        var receipt = Receipts.Signed("drel.item.cannon", "t-repeat");
        // Both sends must be answered with ok, though only the first adds a cannon.
        for (var i = 0; i < 2; i++) Assert.True((await player.CallAsync<BuyShopItemResponseObject>(ApiPaths.BuyShopItem, ("receipt", receipt))).ok);
        Assert.Equal(start + 1, await Cannons());
        Assert.NotEmpty((await player.CallAsync<ApplyCampaignResponseObject>(ApiPaths.ApplyCampaign, ("campaign_id", "2"))).items!);
        var again = await player.CallAsync<ApplyCampaignResponseObject>(ApiPaths.ApplyCampaign, ("campaign_id", "2"));
        Assert.True(again.ok);
        // A repeated campaign is accepted too, but its empty item list shows that nothing was
        // given.
        Assert.Empty(again.items!);
        // One cannon from the receipt and one from the campaign make start + 2; a second helping
        // of either would give more.
        Assert.Equal(start + 2, await Cannons());
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task OpeningANewsMessageClearsTheBadge(string database)
    {
        var player = await fixture.On(database).NewPlayerAsync("News1");
        var unread = (await player.CallAsync<UnreadCountResponseObject>(ApiPaths.UnreadCount)).news_person;
        // With nothing unread, the expected count of one less could not be reached.
        Assert.True(unread > 0);
        // Fetching the detail is itself what marks the message as read; no separate call follows.
        await player.CallAsync<NewsDetailResponseObject>(ApiPaths.NewsDetail, ("news_id", "3"));
        Assert.Equal(unread - 1, (await player.CallAsync<UnreadCountResponseObject>(ApiPaths.UnreadCount)).news_person);
        Assert.True((await player.CallAsync<NewsListResponseObject>(ApiPaths.NewsList)).news!.Single(n => n.news_id == 3).read_flag);
    }
}
