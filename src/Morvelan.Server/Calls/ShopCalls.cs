using System.Text.Json;
using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Content;
using Morvelan.Server.Data;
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

        table.Add(ApiPaths.ShopItems, request =>
        {
            var owned = server.Db.Run(tx => ItemStore.Owned(tx, request.RequireMember.MemberNo));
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

        table.Add(ApiPaths.BuyShopItem, request =>
        {
            var member = request.RequireMember;
            var (productId, transactionId) = ParseReceipt(request.Text("receipt", ApiRequest.MaxFieldLength));
            var product = content.Items.Shop.FirstOrDefault(p => p.ProductId == productId) ?? throw new ApiException(ApiError.Receipt);
            server.Db.Run(tx =>
            {
                var hash = Tokens.Hash(transactionId);
                if (tx.Scalar<long>("SELECT COUNT(*) FROM purchases WHERE receipt_hash = @0", hash) > 0) return 0;
                tx.Exec("INSERT INTO purchases (receipt_hash, member_no, product_id, purchased_at) VALUES (@0, @1, @2, @3)",
                    hash, member.MemberNo, product.ProductId, server.Time.NowText);
                return ItemStore.Grant(tx, member.MemberNo, product.ItemId, product.GetNumber);
            });
            return new BuyShopItemResponseObject();
        });

        table.Add(ApiPaths.ApplyCampaign, request =>
        {
            var member = request.RequireMember;
            var id = request.Int("campaign_id");
            var campaign = Lookups.Find(content.Campaigns.Campaigns, c => c.CampaignId == id);
            var granted = server.Db.Run(tx =>
            {
                if (tx.Exec("INSERT INTO campaigns_applied (member_no, campaign_id, applied_at) VALUES (@0, @1, @2) ON CONFLICT DO NOTHING",
                    member.MemberNo, campaign.CampaignId, server.Time.NowText) == 0)
                    return [];
                return Grant(tx, member.MemberNo, campaign.Items);
            });
            return new ApplyCampaignResponseObject { items = [.. granted.Select(g => GrantRecord(itemById[g.ItemId], request.Lang, g))] };
        });
    }

    /// <summary>Grants each item and returns the grants with the new owned counts.</summary>
    public static List<(int ItemId, int Number, int Owned)> Grant(Tx tx, string memberNo, IEnumerable<ItemGrant> grants) =>
        [.. grants.Select(g => (g.ItemId, g.Number, ItemStore.Grant(tx, memberNo, g.ItemId, g.Number)))];

    public static ItemObject GrantRecord(ItemContent item, Lang lang, (int ItemId, int Number, int Owned) grant)
    {
        var record = Records.Item(item, lang, grant.Owned);
        record.get_number = grant.Number;
        return record;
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
