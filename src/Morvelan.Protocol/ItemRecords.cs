namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.Items"/>: what the player owns.</summary>
public sealed class ItemsResponseObject : BaseResponseObject
{
    public ItemObject[]? items;
}

/// <summary><see cref="ApiPaths.ItemEffect"/>: the items in effect for the mission.</summary>
public sealed class ItemEffectResponseObject : BaseResponseObject
{
    public ItemObject[]? items;
}

/// <summary><see cref="ApiPaths.ShopItems"/>: the items on sale.</summary>
public sealed class ShopItemsResponseObject : BaseResponseObject
{
    public ItemObject[]? items;
}

/// <summary><see cref="ApiPaths.ApplyCampaign"/>: the items the campaign granted.</summary>
public sealed class ApplyCampaignResponseObject : BaseResponseObject
{
    public ItemObject[]? items;
}

/// <summary><see cref="ApiPaths.UseItem"/>.</summary>
public sealed class UseItemResponseObject : BaseResponseObject
{
    public int owned_number;
}

/// <summary>One item; the same record in every item list.</summary>
public sealed class ItemObject
{
    public int item_id;
    public string? item_name;
    public string? item_image;
    public string? description;
    public int discount;
    public string? ios_product_id;
    public string? android_product_id;
    public int owned_number;
    public bool effect_flag;
    public int get_number;
    public bool set_item_flag;
    public bool recommend_flag;
    public int unit_price;
}
