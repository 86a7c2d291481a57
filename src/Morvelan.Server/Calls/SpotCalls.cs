/*
 * Lists the augmented-reality spots and checks that a player is at one of them. The list derives
 * the state of each spot from the time the member finished its area, not from a record of the
 * spot's own. The check finds the spot by id and leaves the distance test to Geo.RequireWithin.
 */
using Morvelan.Protocol;
using Morvelan.Server.Api;

namespace Morvelan.Server.Calls;

/// <summary>The augmented-reality spots: open once their area is cleared, new for a few days after.</summary>
static class SpotCalls
{
    public static void Register(CallTable table, ServerContext server)
    {
        var content = server.Content;
        table.Add(ApiPaths.ArSpots, async request =>
        {
            var progress = await server.ProgressOfAsync(request.RequireMember);
            // The limit is written as text because finish times are text, and the ordinal
            // comparison below needs both in the same sortable form. With NewDays 3, an area
            // finished exactly three days ago still counts as new.
            var newSince = DrelTime.Write(server.Time.Now.AddDays(-content.ArSpots.NewDays));
            return new ArSpotsResponseObject
            {
                ar_spots = [.. content.ArSpots.ArSpots.Select(spot =>
                {
                    // First throws when no area matches, which fails the whole list, so the AreaId
                    // of each spot must exist in the areas file.
                    var area = content.Areas.Areas.First(a => a.AreaId == spot.AreaId);
                    var openedAt = progress.AreaFinishedAt(area);
                    return new ArSpotObject
                    {
                        ar_spot_id = spot.ArSpotId,
                        ar_spot_name = spot.Name[request.Lang],
                        ar_spot_image = spot.Image,
                        center_lat = spot.Lat,
                        center_lng = spot.Lng,
                        radius = spot.Radius,
                        bgm_no = spot.BgmNo,
                        opened_flag = openedAt != null,
                        new_flag = openedAt != null && string.CompareOrdinal(openedAt, newSince) >= 0,
                    };
                })],
            };
        });

        table.Add(ApiPaths.CheckArSpot, request =>
        {
            _ = request.RequireMember;
            var id = request.Int("ar_spot_id");
            var spot = Lookups.Find(content.ArSpots.ArSpots, s => s.ArSpotId == id);
            Geo.RequireWithin(request, spot.Lat, spot.Lng, spot.Radius);
            return new CheckArSpotResponseObject();
        });
    }
}
