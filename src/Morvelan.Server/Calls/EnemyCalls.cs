/*
 * Answers with the enemies standing in a mission for one member, combining the content's
 * placements with the member's progress and the defeats of the current lap.
 */
using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

static class EnemyCalls
{
    public static void Register(CallTable table, ServerContext server) =>
        table.Add(ApiPaths.Enemies, async request =>
        {
            var member = request.RequireMember;
            var (area, mission) = server.Mission(request);
            var (progress, defeated) = await server.Db.ReadAsync(async tx =>
                (await ProgressStore.LoadAsync(tx, member.MemberNo), await ProgressStore.LapDefeatsAsync(tx, member.MemberNo, mission.MissionId)));
            var standing = Encounter.Standing(server.Content, area, mission, progress);
            EnemyObject[] Line(int line) =>
                [.. standing.Where(e => e.Line == line).Select(e => Records.Enemy(e, request.Lang, defeated.Contains(e.EnemyId)))];
            return new EnemiesResponseObject { enemies1 = Line(0), enemies2 = Line(1), enemies3 = Line(2), enemies4 = Line(3) };
        });
}
