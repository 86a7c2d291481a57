/*
 * Adds three calls: the list of items with the numbers owned, the items in effect for a mission,
 * and the use of one item. The item descriptions come from content, while counts and effects are
 * stored per member. Using an item lowers the count and, for a mission power-up, records the
 * effect that the second call later reports.
 */
using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Content;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>Owned items, their use in a battle, and the mission power-up that stays in effect.</summary>
static class ItemCalls
{
    public static void Register(CallTable table, ServerContext server)
    {
        var items = server.Content.Items.Items;

        table.Add(ApiPaths.Items, async request =>
        {
            var owned = await server.Db.ReadAsync(tx => ItemStore.OwnedAsync(tx, request.RequireMember.MemberNo));
            // Lists every item in the content; one with no stored count is shown with 0.
            return new ItemsResponseObject { items = [.. items.Select(i => Records.Item(i, request.Lang, owned.GetValueOrDefault(i.ItemId)))] };
        });

        table.Add(ApiPaths.ItemEffect, async request =>
        {
            var member = request.RequireMember;
            var (_, mission) = server.Mission(request);
            var (effects, owned) = await server.Db.ReadAsync(async tx =>
                (await ItemStore.EffectsAsync(tx, member.MemberNo, mission.MissionId), await ItemStore.OwnedAsync(tx, member.MemberNo)));
            // Selection goes by the stored effects, not by the count, so a power-up whose last
            // piece was used still appears, with 0 owned.
            return new ItemEffectResponseObject
            {
                items = [.. items.Where(i => effects.Contains(i.ItemId)).Select(i =>
                {
                    var record = Records.Item(i, request.Lang, owned.GetValueOrDefault(i.ItemId));
                    record.effect_flag = true;
                    return record;
                })],
            };
        });

        table.Add(ApiPaths.UseItem, async request =>
        {
            var member = request.RequireMember;
            var itemId = request.Int("item_id");
            var item = Lookups.Find(items, i => i.ItemId == itemId);
            // Some uses come from the encounter, which knows its mission; the power-up needs one to last for.
            var missionId = request.Int("mission_id");
            // Checked before anything is taken, so a power-up is not spent on an unknown mission.
            // Other items go on without a known mission.
            if (item.ItemId == ItemContent.MissionPowerUp && !server.Content.MissionById.ContainsKey(missionId))
                throw new ApiException(ApiError.NotFound);
            var left = await server.Db.WriteAsync(async tx =>
            {
                // Taking the item, adding the effect and spending the cannon share one
                // transaction. A cannon used with an unknown mission id is still taken, but
                // SpendAsync is not called. The count returned here becomes owned_number in the
                // reply.
                var count = await ItemStore.TakeOneAsync(tx, member.MemberNo, item.ItemId);
                if (item.ItemId == ItemContent.MissionPowerUp) await ItemStore.AddEffectAsync(tx, member.MemberNo, missionId, item.ItemId);
                // A cannon spent in a mission's encounter pays for one volley there.
                if (item.ItemId == ItemContent.Cannon && server.Content.MissionById.ContainsKey(missionId))
                    await CannonStore.SpendAsync(tx, member.MemberNo, missionId);
                return count;
            });
            return new UseItemResponseObject { owned_number = left };
        });
    }
}
