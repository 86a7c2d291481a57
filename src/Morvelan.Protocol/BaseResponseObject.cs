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

/// <summary><see cref="ApiPaths.CheckMission"/>.</summary>
public sealed class CheckMissionResponseObject : BaseResponseObject;

/// <summary><see cref="ApiPaths.CheckArSpot"/>.</summary>
public sealed class CheckArSpotResponseObject : BaseResponseObject;

/// <summary><see cref="ApiPaths.UpdatePushRegistrationId"/>.</summary>
public sealed class UpdatePushRegistrationIdResponseObject : BaseResponseObject;

/// <summary><see cref="ApiPaths.BuyShopItem"/>.</summary>
public sealed class BuyShopItemResponseObject : BaseResponseObject;

/// <summary><see cref="ApiPaths.UpdateProfile"/>.</summary>
public sealed class UpdateProfileResponseObject : BaseResponseObject;
