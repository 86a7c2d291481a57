using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>
/// The shop, its receipts and the hidden campaigns. A receipt is the store's signed record of one sale
/// (<see cref="StoreReceipt"/>); one transaction is credited once, and sending it again (the store repeats
/// unconfirmed purchases) succeeds without crediting twice.
/// </summary>
static class ShopCalls
{
    public static void Register(CallTable table, ServerContext server)
    {
        var content = server.Content;
        var itemById = content.Items.Items.ToDictionary(i => i.ItemId);

        table.Add(ApiPaths.ShopItems, async request =>
        {
            var owned = await server.Db.ReadAsync(tx => ItemStore.OwnedAsync(tx, request.RequireMember.MemberNo));
            return new ShopItemsResponseObject
            {
                items = [.. content.Items.Shop.Select(p =>
                {
                    var record = Records.Item(itemById[p.ItemId], request.Lang, owned.GetValueOrDefault(p.ItemId));
                    record.ios_product_id = p.ProductId;
                    record.android_product_id = p.ProductId;
                    record.get_number = p.GetNumber;
                    record.unit_price = p.UnitPrice;
                    record.discount = p.Discount;
                    record.set_item_flag = p.SetItemFlag;
                    record.recommend_flag = p.RecommendFlag;
                    return record;
                })],
            };
        });

        table.Add(ApiPaths.BuyShopItem, async request =>
        {
            var member = request.RequireMember;
            var text = request.Text("receipt", ApiRequest.MaxFieldLength);
            await server.Db.WriteAsync(async tx =>
            {
                // Only what the store signed is a sale; a well-formed receipt under any other key is refused.
                var receipt = StoreReceipt.Verify(text, await ReceiptKeyStore.KeyAsync(tx, server.Options.ReceiptKey)) ?? throw new ApiException(ApiError.Receipt);
                var product = content.Items.Shop.FirstOrDefault(p => p.ProductId == receipt.ProductId) ?? throw new ApiException(ApiError.Receipt);
                // A transaction seen before was credited then: the store is repeating a purchase whose answer it missed.
                if (!await ItemStore.RecordPurchaseAsync(tx, Tokens.Hash(receipt.TransactionId), member.MemberNo, product.ProductId, server.Time.NowText))
                    return 0;
                // Refused before anything is credited, and the record above rolls back with the refusal.
                var owned = (await ItemStore.OwnedAsync(tx, member.MemberNo)).GetValueOrDefault(product.ItemId);
                if (owned + product.GetNumber > ItemStore.MaxOwned) throw new ApiException(ApiError.TooMany);
                return await ItemStore.GrantAsync(tx, member.MemberNo, product.ItemId, product.GetNumber);
            });
            return new BuyShopItemResponseObject();
        });

        table.Add(ApiPaths.ApplyCampaign, async request =>
        {
            var member = request.RequireMember;
            var id = request.Int("campaign_id");
            var campaign = Lookups.Find(content.Campaigns.Campaigns, c => c.CampaignId == id);
            var granted = await server.Db.WriteAsync(async tx =>
                await ItemStore.ApplyCampaignAsync(tx, member.MemberNo, campaign.CampaignId, server.Time.NowText)
                    ? await ItemStore.GrantAsync(tx, member.MemberNo, campaign.Items)
                    : []);
            return new ApplyCampaignResponseObject { items = [.. granted.Select(g => Records.Grant(itemById[g.ItemId], request.Lang, g))] };
        });
    }
}
