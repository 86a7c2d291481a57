/*
 * Lists the AR spots with their position, radius and state; the entries hold no area or mission
 * number to link them by.
 */
namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.ArSpots"/>.</summary>
public sealed class ArSpotsResponseObject : BaseResponseObject
{
    public ArSpotObject[]? ar_spots;
}

public sealed class ArSpotObject
{
    public int ar_spot_id;
    public string? ar_spot_name;
    public string? ar_spot_image;
    /// <summary>
    /// As a float, a longitude between 128 and 256 moves in steps of 1/65536 degree, about 1.7 m at
    /// the equator.
    /// </summary>
    public float center_lat;
    public float center_lng;
    public int radius;
    public int bgm_no;
    public bool opened_flag;
    public bool new_flag;
}
