/*
 * Builds the call table by handing one new CallTable and the same ServerContext to each group's
 * Register in turn. A group's calls reach the returned table only through its line here, so a new
 * group needs one too.
 */
using Morvelan.Server.Api;

namespace Morvelan.Server.Calls;

public static class CallRegistry
{
    public static CallTable Table(ServerContext server)
    {
        var table = new CallTable();
        StartupCalls.Register(table, server);
        UserCalls.Register(table, server);
        MapCalls.Register(table, server);
        SpotCalls.Register(table, server);
        EnemyCalls.Register(table, server);
        ItemCalls.Register(table, server);
        ShopCalls.Register(table, server);
        BattleCalls.Register(table, server);
        CollectionCalls.Register(table, server);
        BoardCalls.Register(table, server);
        RankingCalls.Register(table, server);
        return table;
    }
}
