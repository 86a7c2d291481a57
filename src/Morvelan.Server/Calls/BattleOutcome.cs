using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Content;
using Morvelan.Server.Data;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>
/// What one report of battles changes for a member: the wins recorded, the items dropped, the laps and areas
/// cleared, the experience and any new rank. Built inside one transaction and turned into the battle reply.
/// </summary>
sealed class BattleOutcome(ServerContext server, Tx tx, Member member)
{
    readonly string now = server.Time.NowText;
    readonly List<(int ItemId, int Number, int Owned)> items = [];
    int experience;
    int lap;
    bool missionFinished;
    bool areaFinished;

    public void Win(EnemyPlacement enemy, int evaluation)
    {
        var content = server.Content;
        Record(enemy, won: true, evaluation);
        experience += content.Vorags.ExperienceByClass.GetValueOrDefault(enemy.Vorag.EnemyClass);
        items.AddRange(ShopCalls.Grant(tx, member.MemberNo, enemy.Vorag.Drops));

        var before = ProgressStore.Load(tx, member.MemberNo);
        var standing = RequireStanding(enemy, before);
        ProgressStore.AddLapDefeat(tx, member.MemberNo, enemy.Mission.MissionId, enemy.EnemyId);
        lap = before.Times(enemy.Mission.MissionId);
        if (!Encounter.LapCleared(standing, ProgressStore.LapDefeats(tx, member.MemberNo, enemy.Mission.MissionId))) return;

        lap = ProgressStore.ClearLap(tx, member.MemberNo, enemy.Mission.MissionId, now);
        missionFinished = true;
        ItemStore.EndEffects(tx, member.MemberNo, enemy.Mission.MissionId);
        if (enemy.Mission.AuthorMemory) return;
        AwardStore.Grant(tx, member.MemberNo, CollectionIds.Mission + enemy.Mission.MissionId, now);
        if (!before.AreaFinished(enemy.Area) && ProgressStore.Load(tx, member.MemberNo).AreaFinished(enemy.Area))
        {
            areaFinished = true;
            AwardStore.Grant(tx, member.MemberNo, CollectionIds.Area + enemy.Area.AreaId, now);
        }
    }

    /// <summary>A loss is recorded only against an enemy that still stands in the member's current lap.</summary>
    public void Lose(EnemyPlacement enemy)
    {
        RequireStanding(enemy, ProgressStore.Load(tx, member.MemberNo));
        Record(enemy, won: false, 0);
    }

    /// <summary>The mission's standing enemies, refusing an enemy that is not among them or already beaten in this lap.</summary>
    List<EnemyPlacement> RequireStanding(EnemyPlacement enemy, Progress progress)
    {
        var standing = Encounter.Standing(server.Content, enemy.Area, enemy.Mission, progress);
        if (!standing.Contains(enemy) || ProgressStore.LapDefeats(tx, member.MemberNo, enemy.Mission.MissionId).Contains(enemy.EnemyId))
            throw new ApiException(ApiError.NotFound);
        return standing;
    }

    public void Grant(IEnumerable<ItemGrant> grants) => items.AddRange(ShopCalls.Grant(tx, member.MemberNo, grants));

    void Record(EnemyPlacement enemy, bool won, int evaluation) =>
        tx.Exec("INSERT INTO battles (battle_id, member_no, enemy_id, vorag_id, won, evaluation, fought_at) VALUES (@0, @1, @2, @3, @4, @5, @6)",
            Guid.NewGuid().ToString("N"), member.MemberNo, enemy.EnemyId, enemy.Vorag.VoragId, won ? 1 : 0, evaluation, now);

    /// <summary>Stores the experience, grants every rank award reached, and makes the reply.</summary>
    public BattleResultResponseObject Finish(Lang lang)
    {
        var awards = server.Content.Awards;
        var total = member.Experience + experience;
        var rank = AwardStore.RankFor(awards, total);
        tx.Exec("UPDATE members SET experience = @0, rank_id = @1 WHERE member_no = @2", total, rank, member.MemberNo);
        var rankUp = new AwardObject { award_name = "", award_image = "" };
        if (rank > member.RankId)
        {
            foreach (var reached in awards.Ranks.Where(r => r.AwardId > member.RankId && r.AwardId <= rank))
                AwardStore.Grant(tx, member.MemberNo, CollectionIds.Rank + reached.AwardId, now);
            var award = awards.Ranks.First(r => r.AwardId == rank);
            rankUp = new AwardObject { award_id = rank, award_name = award.Name[lang], award_image = $"award_RANK_{rank}" };
        }
        var itemById = server.Content.Items.Items.ToDictionary(i => i.ItemId);
        return new BattleResultResponseObject
        {
            // One card per kind of item, with the count won and the count now owned.
            items = [.. items.GroupBy(i => i.ItemId).Select(g => ShopCalls.GrantRecord(itemById[g.Key], lang,
                (g.Key, g.Sum(i => i.Number), g.Last().Owned)))],
            rank_up = rankUp,
            mission_lap_number = lap,
            mission_finished_flag = missionFinished,
            area_finished_flag = areaFinished,
        };
    }
}
