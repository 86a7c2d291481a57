using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Content;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>Battle results, the cannon's volley and the end of the practice battle; all three answer alike.</summary>
static class BattleCalls
{
    const int MaxCannonTargets = 10;
    const int MaxCannonFields = 32;

    public static void Register(CallTable table, ServerContext server)
    {
        var content = server.Content;

        table.Add(ApiPaths.BattleResult, async request =>
        {
            var member = request.RequireMember;
            var enemy = Enemy(content, request.Int("enemy_id"));
            var won = request.Text("result", 8) switch
            {
                BattleResults.Win => true,
                BattleResults.Lose => false,
                _ => throw new ApiException(ApiError.BadRequest),
            };
            var evaluation = request.Int("evaluation", 0, HighestGradedHit(content));
            return await server.Db.WriteAsync(async tx =>
            {
                var outcome = await BattleOutcome.BeginAsync(server, tx, member);
                if (won) await outcome.WinAsync(enemy, evaluation);
                else await outcome.LoseAsync(enemy);
                return await outcome.FinishAsync(request.Lang);
            });
        });

        table.Add(ApiPaths.CannonResult, async request =>
        {
            var member = request.RequireMember;
            var targets = CannonTargets(content, request.Text("enemy_ids", 512));
            return await server.Db.WriteAsync(async tx =>
            {
                // Only a cannon spent in this mission fires, and only at Vorags still standing in this lap.
                var outcome = await BattleOutcome.BeginAsync(server, tx, member);
                var mission = targets[0].Mission.MissionId;
                await CannonStore.RedeemAsync(tx, member.MemberNo, mission);
                var beaten = await ProgressStore.LapDefeatsAsync(tx, member.MemberNo, mission);
                if (targets.Any(t => beaten.Contains(t.EnemyId))) throw new ApiException(ApiError.BadRequest);
                foreach (var enemy in targets) await outcome.WinAsync(enemy, 0);
                return await outcome.FinishAsync(request.Lang);
            });
        });

        table.Add(ApiPaths.FinishTutorial, async request =>
        {
            var member = request.RequireMember;
            return await server.Db.WriteAsync(async tx =>
            {
                var outcome = await BattleOutcome.BeginAsync(server, tx, member);
                if (await MemberStore.FinishTutorialAsync(tx, member.MemberNo, server.Time.NowText))
                    await outcome.GrantAsync(content.Items.TutorialReward);
                return await outcome.FinishAsync(request.Lang);
            });
        });
    }

    /// <summary>
    /// The most one graded attack can deal: a perfect tap at the top attack step. The evaluation is a mean
    /// of graded attacks, so nothing above this is a result the battle can have sent.
    /// </summary>
    static int HighestGradedHit(DrelContent content)
    {
        var steps = content.Master.ToReply().max_attack_step_num_rank;
        if (steps <= 0) steps = 5;
        return (int)Math.Round(1.5 * ((steps - 1) * 0.25 + 1) * 2 / 3 * 100);
    }

    static EnemyPlacement Enemy(DrelContent content, int id) =>
        content.EnemyById.TryGetValue(id, out var enemy) ? enemy : throw new ApiException(ApiError.NotFound);

    /// <summary>At most ten distinct ordinary Vorags of one mission; bosses and townsfolk are never cannon targets.</summary>
    static List<EnemyPlacement> CannonTargets(DrelContent content, string text)
    {
        var parts = text.Split(',');
        if (parts.Length > MaxCannonFields) throw new ApiException(ApiError.BadRequest);
        var targets = parts.Select(p => int.TryParse(p, System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out var id) ? Enemy(content, id) : throw new ApiException(ApiError.BadRequest))
            .Distinct().ToList();
        if (targets.Count > MaxCannonTargets) throw new ApiException(ApiError.BadRequest);
        if (targets.Any(t => t.Vorag.IsBoss || t.Vorag.IsRescue) || targets.Select(t => t.Mission.MissionId).Distinct().Count() != 1)
            throw new ApiException(ApiError.BadRequest);
        return targets;
    }
}
