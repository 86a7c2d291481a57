/*
 * Answers one call with the whole collection book, in four groups: Vorags, ranks, areas and
 * missions. The entries come from the content and the dates from the member's stored records, and
 * the two are joined by id. Something not yet earned is still listed, only without a date and with
 * owned_flag false.
 */
using System.Globalization;
using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Content;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>The collection book: the Vorags beaten and the rank, area and mission awards.</summary>
static class CollectionCalls
{
    public static void Register(CallTable table, ServerContext server)
    {
        var content = server.Content;
        table.Add(ApiPaths.Collections, async request =>
        {
            var member = request.RequireMember;
            var lang = request.Lang;
            // The two lookups use different keys: beaten goes by the plain VoragId, while awards
            // goes by the CollectionIds base of the group plus the id. Mixing them up would make
            // owned entries look unowned.
            var (beaten, awards) = await server.Db.ReadAsync(async tx =>
                (await ProgressStore.VoragsBeatenAsync(tx, member.MemberNo), await AwardStore.OwnedAsync(tx, member.MemberNo)));
            // A null date is what marks an entry as not owned, so callers pass the result of a
            // failed lookup straight in.
            CollectionObject Entry(int id, int subId, string image, Localized name, Localized description, string? date) => new()
            {
                collection_id = id,
                collection_name = name[lang],
                collection_image = image,
                description = description[lang],
                collection_no = "",
                sub_id = subId,
                owned_flag = date != null,
                date = date ?? "",
            };
            // Areas share one award text and missions another; Format puts the area's or mission's
            // own name into it.
            var areaAward = content.Awards.AreaAward;
            var missionAward = content.Awards.MissionAward;
            // Rescues are left out of the Vorag group, and missions are limited to those
            // DrelContent.PlayedMissions yields for each area.
            return new CollectionsResponseObject
            {
                vorags = [.. content.Vorags.Vorags.Where(v => !v.IsRescue).Select(v => Entry(CollectionIds.Vorag + v.VoragId, v.VoragId,
                    $"vorag_{v.VoragId}", v.Name, v.Description, beaten.GetValueOrDefault(v.VoragId)))],
                ranks = [.. content.Awards.Ranks.Select(r =>
                {
                    var entry = Entry(CollectionIds.Rank + r.AwardId, r.AwardId, $"award_RANK_{r.AwardId}", r.Name, r.Description,
                        awards.GetValueOrDefault(CollectionIds.Rank + r.AwardId));
                    // Only ranks carry a number, so it is set after the shared Entry has left it
                    // empty. D2 pads to two digits: 7 becomes No.07 and 12 becomes No.12.
                    entry.collection_no = "No." + r.AwardId.ToString("D2", CultureInfo.InvariantCulture);
                    return entry;
                })],
                areas = [.. content.Areas.Areas.Select(a => Entry(CollectionIds.Area + a.AreaId, a.AreaId, $"award_AREA_{a.AreaId}",
                    areaAward.Name.Format(a.Name), areaAward.Description.Format(a.Name), awards.GetValueOrDefault(CollectionIds.Area + a.AreaId)))],
                missions = [.. content.Areas.Areas.SelectMany(DrelContent.PlayedMissions).Select(m => Entry(CollectionIds.Mission + m.MissionId,
                    m.MissionId, $"award_SPOT_{m.MissionId}", missionAward.Name.Format(m.Name), missionAward.Description.Format(m.Name),
                    awards.GetValueOrDefault(CollectionIds.Mission + m.MissionId)))],
            };
        });
    }
}
