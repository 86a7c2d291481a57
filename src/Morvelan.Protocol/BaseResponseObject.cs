using System.Text.Json.Serialization;

namespace Morvelan.Protocol;

/// <summary>The envelope of every reply. The error text "maintenance" means the server is closed for maintenance.</summary>
public class BaseResponseObject
{
    public const string MaintenanceError = "maintenance";

    // Written first, ahead of each reply's own fields, as the records declare them.
    [JsonPropertyOrder(-3)] public bool ok;
    [JsonPropertyOrder(-2)] public string? error;
    [JsonPropertyOrder(-1)] public string? now;
}

/// <summary>"/api/mission/point".</summary>
public sealed class CheckMissionResponseObject : BaseResponseObject;

/// <summary>"/api/ar_spot/point".</summary>
public sealed class CheckArSpotResponseObject : BaseResponseObject;

/// <summary>"/api/registration_id/update".</summary>
public sealed class UpdatePushRegistrationIdResponseObject : BaseResponseObject;

/// <summary>"/api/item/buy".</summary>
public sealed class BuyShopItemResponseObject : BaseResponseObject;

/// <summary>"/api/user/update".</summary>
public sealed class UpdateProfileResponseObject : BaseResponseObject;
