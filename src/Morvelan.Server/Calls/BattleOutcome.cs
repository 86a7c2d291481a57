using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Content;
using Morvelan.Server.Data;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>
/// What one report of battles changes for a member: the wins recorded, the items dropped, the laps and areas
/// cleared, the experience and any new rank. Built inside one transaction, which holds the member's row from
/// the start, and turned into the battle reply.
/// </summary>
sealed class BattleOutcome
{
    readonly ServerContext server;
    readonly Tx tx;
    readonly Member member;
    readonly string now;
    readonly List<(int ItemId, int Number, int Owned)> items = [];
    int experience;
    int lap;
    bool missionFinished;
    bool areaFinished;
    bool spotOpened;

    BattleOutcome(ServerContext server, Tx tx, Member member)
    {
        this.server = server;
        this.tx = tx;
        this.member = member;
        now = server.Time.NowText;
    }

    public static async Task<BattleOutcome> BeginAsync(ServerContext server, Tx tx, Member member)
    {
        await MemberStore.LockAsync(tx, member.MemberNo);
        return new BattleOutcome(server, tx, member);
    }

    public async Task WinAsync(EnemyPlacement enemy, int evaluation)
    {
        var content = server.Content;
        var before = await ProgressStore.LoadAsync(tx, member.MemberNo);
        var standing = await RequireStandingAsync(enemy, before);
        await RecordAsync(enemy, won: true, evaluation);
        experience = (int)Math.Min(MemberStore.MaxExperience, (long)experience + content.Vorags.ExperienceByClass.GetValueOrDefault(enemy.Vorag.EnemyClass));
        items.AddRange(await ItemStore.GrantAsync(tx, member.MemberNo, enemy.Vorag.Drops));

        await ProgressStore.AddLapDefeatAsync(tx, member.MemberNo, enemy.Mission.MissionId, enemy.EnemyId);
        lap = before.Times(enemy.Mission.MissionId);
        if (!Encounter.LapCleared(standing, await ProgressStore.LapDefeatsAsync(tx, member.MemberNo, enemy.Mission.MissionId))) return;

        lap = await ProgressStore.ClearLapAsync(tx, member.MemberNo, enemy.Mission.MissionId, now);
        missionFinished = true;
        await ItemStore.EndEffectsAsync(tx, member.MemberNo, enemy.Mission.MissionId);
        if (enemy.Mission.AuthorMemory) return;
        await AwardStore.GrantAsync(tx, member.MemberNo, CollectionIds.Mission + enemy.Mission.MissionId, now);
        if (!before.AreaFinished(enemy.Area) && (await ProgressStore.LoadAsync(tx, member.MemberNo)).AreaFinished(enemy.Area))
        {
            areaFinished = true;
            spotOpened = content.ArSpots.ArSpots.Any(s => s.AreaId == enemy.Area.AreaId);
            await AwardStore.GrantAsync(tx, member.MemberNo, CollectionIds.Area + enemy.Area.AreaId, now);
        }
    }

    /// <summary>A loss is recorded only against an enemy that still stands in the member's current lap.</summary>
    public async Task LoseAsync(EnemyPlacement enemy)
    {
        await RequireStandingAsync(enemy, await ProgressStore.LoadAsync(tx, member.MemberNo));
        await RecordAsync(enemy, won: false, 0);
    }

    /// <summary>The mission's standing enemies, refusing an enemy that is not among them or already beaten in this lap.</summary>
    async Task<List<EnemyPlacement>> RequireStandingAsync(EnemyPlacement enemy, Progress progress)
    {
        var standing = Encounter.Standing(server.Content, enemy.Area, enemy.Mission, progress);
        if (!standing.Contains(enemy) || (await ProgressStore.LapDefeatsAsync(tx, member.MemberNo, enemy.Mission.MissionId)).Contains(enemy.EnemyId))
            throw new ApiException(ApiError.NotFound);
        return standing;
    }

    public async Task GrantAsync(IEnumerable<ItemGrant> grants) => items.AddRange(await ItemStore.GrantAsync(tx, member.MemberNo, grants));

    async Task RecordAsync(EnemyPlacement enemy, bool won, int evaluation)
    {
        await ProgressStore.RecordBattleAsync(tx, member.MemberNo, enemy.EnemyId, enemy.Vorag.VoragId, won, evaluation, now);
        if (won) await RankingStore.AddWinAsync(tx, member.MemberNo, RankingCalls.RankingsAt(DrelTime.Parse(now) ?? server.Time.Now));
    }

    /// <summary>Adds the experience to the member's row, grants every rank award reached, and makes the reply.</summary>
    public async Task<BattleResultResponseObject> FinishAsync(Lang lang)
    {
        var awards = server.Content.Awards;
        var (total, rankBefore) = await MemberStore.AddExperienceAsync(tx, member.MemberNo, experience);
        var rank = AwardStore.RankFor(awards, total);
        var rankUp = new AwardObject { award_name = "", award_image = "" };
        if (rank > rankBefore)
        {
            await MemberStore.SetRankAsync(tx, member.MemberNo, rank);
            foreach (var reached in awards.Ranks.Where(r => r.AwardId > rankBefore && r.AwardId <= rank))
                await AwardStore.GrantAsync(tx, member.MemberNo, CollectionIds.Rank + reached.AwardId, now);
            var award = awards.Ranks.First(r => r.AwardId == rank);
            rankUp = new AwardObject { award_id = rank, award_name = award.Name[lang], award_image = $"award_RANK_{rank}" };
        }
        var itemById = server.Content.Items.Items.ToDictionary(i => i.ItemId);
        return new BattleResultResponseObject
        {
            // One card per kind of item, with the count won and the count now owned.
            items = [.. items.GroupBy(i => i.ItemId).Select(g => Records.Grant(itemById[g.Key], lang,
                (g.Key, g.Sum(i => i.Number), g.Last().Owned)))],
            rank_up = rankUp,
            mission_lap_number = lap,
            mission_finished_flag = missionFinished,
            area_finished_flag = areaFinished,
            ar_spot_opened_flag = spotOpened,
        };
    }
}
