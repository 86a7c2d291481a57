namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.Maintenance"/>: an empty <c>body</c> means there is no notice.</summary>
public sealed class MaintenanceResponseObject : BaseResponseObject
{
    public string? title;
    public string? body;
    public string? url;
    public string? link_name;
}

/// <summary><see cref="ApiPaths.AssetBundles"/>: the content packages the game is to hold.</summary>
public sealed class AssetBundlesResponseObject : BaseResponseObject
{
    public AssetBundleObject[]? asset_bundles;
    public int total_file_size;
    public string? format_total_file_size;
}

public sealed class AssetBundleObject
{
    public string? asset_bundle_name;
    public uint version;
    public string? file_url;
    /// <summary>1 image, 2 audio, 3 font.</summary>
    public int type;
    public int file_size;
}

/// <summary><see cref="ApiPaths.CreateToken"/>.</summary>
public sealed class CreateTokenResponseObject : BaseResponseObject
{
    public string? member_token;
}
