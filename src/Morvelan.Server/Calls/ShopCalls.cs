using System.Text.Json;
using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>
/// The shop, its receipts and the hidden campaigns. A receipt is the store's JSON text with "product_id" and
/// "transaction_id"; one transaction is credited once, and sending it again (the store repeats unconfirmed
/// purchases) succeeds without crediting twice.
/// </summary>
static class ShopCalls
{
    const int MaxIdLength = 128;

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
            var (productId, transactionId) = ParseReceipt(request.Text("receipt", ApiRequest.MaxFieldLength));
            var product = content.Items.Shop.FirstOrDefault(p => p.ProductId == productId) ?? throw new ApiException(ApiError.Receipt);
            await server.Db.WriteAsync(async tx =>
                await ItemStore.RecordPurchaseAsync(tx, Tokens.Hash(transactionId), member.MemberNo, product.ProductId, server.Time.NowText)
                    ? await ItemStore.GrantAsync(tx, member.MemberNo, product.ItemId, product.GetNumber)
                    : 0);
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

    static (string ProductId, string TransactionId) ParseReceipt(string receipt)
    {
        try
        {
            using var doc = JsonDocument.Parse(receipt);
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("product_id", out var p) && p.GetString() is { Length: > 0 and <= MaxIdLength } product
                && root.TryGetProperty("transaction_id", out var t) && t.GetString() is { Length: > 0 and <= MaxIdLength } transaction)
                return (product, transaction);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
        }
        throw new ApiException(ApiError.Receipt);
    }
}
