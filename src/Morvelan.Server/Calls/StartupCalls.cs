/*
 * Serves the maintenance notice, the asset bundle list, the master data and new member tokens. The
 * first three answer from content and server state, while the last writes a member to the
 * database. None of them asks for RequireMember, since the caller has no token yet.
 */
using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>The four calls made before the game has a member token.</summary>
static class StartupCalls
{
    const int MaxDeviceLength = 256;

    public static void Register(CallTable table, ServerContext server)
    {
        var content = server.Content;
        // Outside maintenance the reply has the same shape with empty texts.
        table.Add(ApiPaths.Maintenance, request => server.Maintenance
            ? new MaintenanceResponseObject
            {
                title = content.Maintenance.Title[request.Lang],
                body = content.Maintenance.Body[request.Lang],
                url = server.Address(content.Maintenance.Url),
                link_name = content.Maintenance.LinkName,
            }
            : new MaintenanceResponseObject { title = "", body = "", url = "", link_name = "" });

        table.Add(ApiPaths.AssetBundles, request => server.Packages.Reply(request.Lang, server.Address));

        table.Add(ApiPaths.Master, request =>
        {
            // ToReply parses a new record on each call, so putting in the texts of one language
            // does not touch another request's reply.
            var master = content.Master.ToReply();
            master.terms = content.Texts["terms"][request.Lang];
            master.policy = content.Texts["policy"][request.Lang];
            master.license = content.Texts["license"][request.Lang];
            return master;
        });

        table.Add(ApiPaths.CreateToken, async request =>
        {
            var device = request.Text("device", MaxDeviceLength);
            // The starting items go into the same write as the member, so a failure leaves neither
            // behind.
            var (_, token) = await server.Db.WriteAsync(tx => MemberStore.CreateAsync(tx, device, server.Options.DebugForNewMembers,
                server.Time.NowText, content.Items.Starting.Select(s => (s.ItemId, s.Number))));
            return new CreateTokenResponseObject { member_token = token };
        });
    }
}
