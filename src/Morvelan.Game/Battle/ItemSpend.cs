using Morvelan.Game.Core.Api;

namespace Morvelan.Game.Battle;

/// <summary>Spending an owned item on the server, as the fight and the encounter both do.</summary>
public static class ItemSpend
{
    /// <summary>Spends <paramref name="itemId"/> through the scene's own way of connecting. On success the owned
    /// count is the server's; on a failure it is read again, so the button shows what is owned.</summary>
    public static async Task<bool> Spend(int itemId, Func<Func<Task<string>>, Task<bool>> connect, Dictionary<int, int> owned)
    {
        if (await connect(() => APIManager.ConnectUseItem(itemId)))
        {
            owned[itemId] = APIManager.GetUseItemResponse()?.owned_number ?? 0;
            return true;
        }
        if (await connect(APIManager.ConnectItems))
            owned[itemId] = APIManager.GetItemsResponse()?.items?.FirstOrDefault(i => i.item_id == itemId)?.owned_number ?? 0;
        return false;
    }
}
