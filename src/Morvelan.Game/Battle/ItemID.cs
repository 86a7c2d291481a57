namespace Morvelan.Game.Battle;

/// <summary>The item numbers of the item records' <c>item_id</c>.</summary>
public static class ItemID
{
    /// <summary>Power-up of three blasts; when in effect for the mission the battle starts powered up.</summary>
    public const int RAISOH_INFINITY = 1;
    /// <summary>Power-up of one blast.</summary>
    public const int RAISOH_NORMAL = 2;
    /// <summary>Calls the support fire while the help gauge is not yet full.</summary>
    public const int SHINENDAN = 3;
    /// <summary>Refills the gas gauge.</summary>
    public const int GAS_CYLINDER = 4;
    /// <summary>The encounter scene's cannon.</summary>
    public const int CANNON = 8;
}
