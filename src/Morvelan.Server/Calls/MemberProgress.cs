using Morvelan.Server.Api;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

static class MemberProgress
{
    /// <summary>The member's clears, read in a transaction of their own.</summary>
    public static Progress ProgressOf(this ServerContext server, Member member) =>
        server.Db.Run(tx => ProgressStore.Load(tx, member.MemberNo));
}
