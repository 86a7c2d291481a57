/*
 * Adds the calls that describe the map: all areas with their missions, a single mission, the check
 * that a player is at a mission, and the list and detail of memory places. Names, positions and
 * pictures come from content, and the finished flags and counts from the member's progress, which
 * is loaded anew for each request that needs it. Handlers resolve the member first, then the
 * mission or area, so a request without a member is refused before its ids are looked at.
 */
using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Content;

namespace Morvelan.Server.Calls;

/// <summary>Areas, missions and the authors' memory places.</summary>
static class MapCalls
{
    public static void Register(CallTable table, ServerContext server)
    {
        var content = server.Content;
        // Built once at registration and shared by the two memory calls. ToDictionary throws on a
        // repeated key, so two places with the same MissionId would stop registration.
        var memories = content.AuthorMemories.Places.ToDictionary(p => p.MissionId);

        table.Add(ApiPaths.Areas, async request =>
        {
            // One load covers every area and mission below, so all flags and counts in the reply
            // come from the same state.
            var progress = await server.ProgressOfAsync(request.RequireMember);
            return new AreasResponseObject
            {
                areas = [.. content.Areas.Areas.Select(area => new AreaObject
                {
                    area_id = area.AreaId,
                    area_name = area.Name[request.Lang],
                    area_finished_flag = progress.AreaFinished(area),
                    exist_author_memories = area.Missions.Any(m => m.AuthorMemory),
                    missions = [.. area.Missions.Select(m => new MissionObject
                    {
                        mission_id = m.MissionId,
                        mission_name = m.Name[request.Lang],
                        mission_title = m.Title[request.Lang],
                        center_lat = m.Lat,
                        center_lng = m.Lng,
                        radius = m.Radius,
                        author_memories_flag = m.AuthorMemory,
                        mission_finished_flag = progress.Finished(m.MissionId),
                        mission_finished_times = progress.Times(m.MissionId),
                    })],
                })],
            };
        });

        table.Add(ApiPaths.Mission, async request =>
        {
            var member = request.RequireMember;
            var (_, m) = server.Mission(request);
            // Only the count is passed on, because MissionReply works out the finished flag from
            // it.
            var times = (await server.ProgressOfAsync(member)).Times(m.MissionId);
            return MissionReply(m, request.Lang, times);
        });

        table.Add(ApiPaths.CheckMission, request =>
        {
            // The value is not needed; reading it is what demands a member.
            _ = request.RequireMember;
            var (_, m) = server.Mission(request);
            // Measures from the mission's centre, not its pin. Too far away throws OutOfRange, so
            // the empty reply below is itself the sign that the player is within the radius.
            Geo.RequireWithin(request, m.Lat, m.Lng, m.Radius);
            return new CheckMissionResponseObject();
        });

        table.Add(ApiPaths.AuthorMemories, async request =>
        {
            var member = request.RequireMember;
            var area = server.Area(request);
            var progress = await server.ProgressOfAsync(member);
            // A mission is listed only if it is flagged and also has a place. The second test is
            // what lets the indexer below run without a missing key, so it must stay ahead of the
            // Select.
            return new AuthorMemoriesResponseObject
            {
                author_memories = [.. area.Missions.Where(m => m.AuthorMemory && memories.ContainsKey(m.MissionId)).Select(m =>
                {
                    var place = memories[m.MissionId];
                    return new AuthorMemoryObject
                    {
                        mission_id = m.MissionId,
                        mission_name = m.Name[request.Lang],
                        list_image = place.ListImage,
                        comment = place.Comment[request.Lang],
                        phone_number = place.PhoneNumber,
                        mission_finished_flag = progress.Finished(m.MissionId),
                    };
                })],
            };
        });

        table.Add(ApiPaths.AuthorMemory, async request =>
        {
            var member = request.RequireMember;
            var (_, m) = server.Mission(request);
            // A mission that exists but has no place is answered with NotFound, just like an
            // unknown mission id.
            if (!memories.TryGetValue(m.MissionId, out var place)) throw new ApiException(ApiError.NotFound);
            var lang = request.Lang;
            // Descriptive texts follow the request's language, while the postcode, phone number,
            // web address and pictures are the same in each. Progress is loaded last, after the
            // refusals above, so a refused request does not cost a database read.
            return new AuthorMemoryResponseObject
            {
                mission_id = m.MissionId,
                mission_name = m.Name[lang],
                detail_image1 = place.DetailImage1,
                detail_image2 = place.DetailImage2,
                comment_detail = place.CommentDetail[lang],
                zip = m.Zip,
                address = m.Address[lang],
                phone_number = place.PhoneNumber,
                opening_hours = place.OpeningHours[lang],
                regular_holiday = place.RegularHoliday[lang],
                parking_lot = place.ParkingLot[lang],
                access = place.Access[lang],
                url = place.Url,
                mission_finished_flag = (await server.ProgressOfAsync(member)).Finished(m.MissionId),
            };
        });
    }

    /// <summary>
    /// Fills the reply from content and the clear count alone, without touching the database. The
    /// finished flag is derived from times, so the two can't disagree: 0 gives false, 2 gives true.
    /// Pictures are looked up under the same names as the reply fields. The Battlefields names
    /// become five separate flags, so a new kind of battlefield would need a flag of its own to
    /// reach the client.
    /// </summary>
    static MissionResponseObject MissionReply(MissionContent m, Lang lang, int times) => new()
    {
        mission_id = m.MissionId,
        mission_title = m.Title[lang],
        title_image = m.Image("title_image"),
        mystery_image1 = m.Image("mystery_image1"),
        mystery_image2 = m.Image("mystery_image2"),
        mystery_image3 = m.Image("mystery_image3"),
        mystery_message_image = m.Image("mystery_message_image"),
        mystery_action_no = m.MysteryActionNo,
        center_lat = m.Lat,
        center_lng = m.Lng,
        radius = m.Radius,
        pin_lat = m.PinLat,
        pin_lng = m.PinLng,
        pin_image = m.Image("pin_image"),
        battle_opening_image1 = m.Image("battle_opening_image1"),
        battle_opening_image2 = m.Image("battle_opening_image2"),
        area_boss_opening_title_image = m.Image("area_boss_opening_title_image"),
        area_boss_opening_image1 = m.Image("area_boss_opening_image1"),
        area_boss_opening_image2 = m.Image("area_boss_opening_image2"),
        battle_opening_action_no = m.BattleOpeningActionNo,
        background_image = m.Image("background_image"),
        house_flag = m.Battlefields.Contains("house"),
        wall_flag = m.Battlefields.Contains("wall"),
        forest_flag = m.Battlefields.Contains("forest"),
        grassy_plain_flag = m.Battlefields.Contains("grassy_plain"),
        lake_flag = m.Battlefields.Contains("lake"),
        zip = m.Zip,
        address = m.Address[lang],
        author_memories_flag = m.AuthorMemory,
        mission_finished_flag = times > 0,
        mission_finished_times = times,
    };
}
