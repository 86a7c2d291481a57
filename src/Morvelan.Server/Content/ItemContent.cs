/*
 * Shapes the item and campaign files: the items themselves, what is given at the start and after
 * the tutorial, the shop's products and the campaign gifts. Products and grants refer to items by
 * ItemId, which must be unique and present in Items, because ShopCalls looks them up in a
 * dictionary.
 */
namespace Morvelan.Server.Content;

public sealed class ItemsFile
{
    public List<ItemContent> Items { get; init; } = [];
    public List<ItemGrant> Starting { get; init; } = [];
    public List<ItemGrant> TutorialReward { get; init; } = [];
    public List<ShopProduct> Shop { get; init; } = [];
}

public sealed class ItemContent
{
    /// <summary>The power-up that lasts for the rest of the mission once used.</summary>
    public const int MissionPowerUp = 1;
    public const int Cannon = 8;

    public int ItemId { get; init; }
    public Localized Name { get; init; } = new();
    public string Image { get; init; } = "";
    public Localized Description { get; init; } = new();
}

public sealed class ShopProduct
{
    /// <summary>
    /// Matched against the product named in a store receipt; a receipt for an unlisted product is
    /// refused.
    /// </summary>
    public string ProductId { get; init; } = "";
    public int ItemId { get; init; }
    /// <summary>
    /// The count credited for one sale.
    /// </summary>
    public int GetNumber { get; init; }
    public int UnitPrice { get; init; }
    public int Discount { get; init; }
    public bool SetItemFlag { get; init; }
    public bool RecommendFlag { get; init; }
}

public sealed class CampaignsFile
{
    public List<CampaignContent> Campaigns { get; init; } = [];
}

public sealed class CampaignContent
{
    public int CampaignId { get; init; }
    public Localized Name { get; init; } = new();
    public List<ItemGrant> Items { get; init; } = [];
}
