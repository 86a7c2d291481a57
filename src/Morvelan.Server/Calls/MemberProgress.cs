using Morvelan.Server.Api;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

static class MemberProgress
{
    /// <summary>The member's clears, read in a transaction of their own.</summary>
    public static Task<Progress> ProgressOfAsync(this ServerContext server, Member member) =>
        server.Db.ReadAsync(tx => ProgressStore.LoadAsync(tx, member.MemberNo));
}
