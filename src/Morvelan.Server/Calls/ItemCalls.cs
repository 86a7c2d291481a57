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

        table.Add(ApiPaths.Items, request =>
        {
            var owned = server.Db.Run(tx => ItemStore.Owned(tx, request.RequireMember.MemberNo));
            return new ItemsResponseObject { items = [.. items.Select(i => Records.Item(i, request.Lang, owned.GetValueOrDefault(i.ItemId)))] };
        });

        table.Add(ApiPaths.ItemEffect, request =>
        {
            var member = request.RequireMember;
            var (_, mission) = server.Mission(request);
            var (effects, owned) = server.Db.Run(tx =>
                (ItemStore.Effects(tx, member.MemberNo, mission.MissionId), ItemStore.Owned(tx, member.MemberNo)));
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

        table.Add(ApiPaths.UseItem, request =>
        {
            var member = request.RequireMember;
            var itemId = request.Int("item_id");
            var item = Lookups.Find(items, i => i.ItemId == itemId);
            // Some uses come from the encounter, which knows its mission; the power-up needs one to last for.
            var missionId = request.Int("mission_id");
            if (item.ItemId == ItemContent.MissionPowerUp && !server.Content.MissionById.ContainsKey(missionId))
                throw new ApiException(ApiError.NotFound);
            var left = server.Db.Run(tx =>
            {
                var count = ItemStore.TakeOne(tx, member.MemberNo, item.ItemId);
                if (item.ItemId == ItemContent.MissionPowerUp) ItemStore.AddEffect(tx, member.MemberNo, missionId, item.ItemId);
                // A cannon spent in a mission's encounter pays for one volley there.
                if (item.ItemId == ItemContent.Cannon && server.Content.MissionById.ContainsKey(missionId)) CannonStore.Spend(tx, member.MemberNo, missionId);
                return count;
            });
            return new UseItemResponseObject { owned_number = left };
        });
    }
}
