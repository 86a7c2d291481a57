/*
 * Reads an id from the request and finds its content, or throws NotFound, so handlers can use the
 * result without a null check.
 */
using Morvelan.Server.Api;
using Morvelan.Server.Content;

namespace Morvelan.Server.Calls;

/// <summary>Ids from the request, turned into the town's data or refused.</summary>
static class Lookups
{
    /// <summary>
    /// Returns the area along with the mission, since MissionById stores both under the mission id.
    /// </summary>
    public static (AreaContent Area, MissionContent Mission) Mission(this ServerContext server, ApiRequest request) =>
        server.Content.MissionById.TryGetValue(request.Int("mission_id"), out var found) ? found : throw new ApiException(ApiError.NotFound);

    public static AreaContent Area(this ServerContext server, ApiRequest request)
    {
        var id = request.Int("area_id");
        return server.Content.Areas.Areas.FirstOrDefault(a => a.AreaId == id) ?? throw new ApiException(ApiError.NotFound);
    }

    /// <summary>
    /// Returns the first match, so the order of entries decides if two share an id. The class
    /// constraint lets a missing entry show up as null.
    /// </summary>
    public static T Find<T>(IEnumerable<T> entries, Func<T, bool> match) where T : class =>
        entries.FirstOrDefault(match) ?? throw new ApiException(ApiError.NotFound);
}
