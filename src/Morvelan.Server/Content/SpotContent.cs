/*
 * Shapes the files for augmented-reality spots and for the author's memory places. A spot is tied
 * to an area, whose finish time opens it, while a memory place carries a mission's number and adds
 * the visitor details.
 */
namespace Morvelan.Server.Content;

public sealed class ArSpotsFile
{
    /// <summary>
    /// Days a spot counts as new after its area is finished, counted back from the current time in
    /// SpotCalls.
    /// </summary>
    public int NewDays { get; init; }
    public List<ArSpotContent> ArSpots { get; init; } = [];
}

public sealed class ArSpotContent
{
    public int ArSpotId { get; init; }
    /// <summary>
    /// Must name an existing area, or the spot list fails.
    /// </summary>
    public int AreaId { get; init; }
    public Localized Name { get; init; } = new();
    public string Image { get; init; } = "";
    public float Lat { get; init; }
    public float Lng { get; init; }
    public int Radius { get; init; }
    public int BgmNo { get; init; }
}

public sealed class AuthorMemoriesFile
{
    public List<AuthorMemoryContent> Places { get; init; } = [];
}

public sealed class AuthorMemoryContent
{
    public int MissionId { get; init; }
    public string ListImage { get; init; } = "";
    public string DetailImage1 { get; init; } = "";
    public string DetailImage2 { get; init; } = "";
    public Localized Comment { get; init; } = new();
    public Localized CommentDetail { get; init; } = new();
    public string PhoneNumber { get; init; } = "";
    public Localized OpeningHours { get; init; } = new();
    public Localized RegularHoliday { get; init; } = new();
    public Localized ParkingLot { get; init; } = new();
    public Localized Access { get; init; } = new();
    public string Url { get; init; } = "";
}
