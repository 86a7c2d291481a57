/*
 * Shapes the news, information and maintenance files. News and information share BoardEntry, and
 * each entry carries its number in NewsId or InformationId, which Id brings together. The
 * maintenance texts are sent by the Maintenance call while the server is in that state.
 */
namespace Morvelan.Server.Content;

public sealed class NewsFile
{
    public List<BoardEntry> News { get; init; } = [];
}

public sealed class InformationFile
{
    public List<BoardEntry> Information { get; init; } = [];
}

/// <summary>One news item or information notice.</summary>
public sealed class BoardEntry
{
    public const int PersonalMessage = 2;

    public int NewsId { get; init; }
    public int InformationId { get; init; }
    public int Type { get; init; }
    public bool DetailFlag { get; init; }
    public string PublicStartAt { get; init; } = "";
    public string Image { get; init; } = "";
    public Localized Category { get; init; } = new();
    public Localized Title { get; init; } = new();
    public Localized Body { get; init; } = new();
    public List<BoardButton> Buttons { get; init; } = [];

    /// <summary>
    /// A property absent from the file stays 0, so an entry with only InformationId 12 gives 12.
    /// NewsId wins if both are set.
    /// </summary>
    public int Id => NewsId != 0 ? NewsId : InformationId;
}

public sealed class BoardButton
{
    public string Url { get; init; } = "";
    public Localized LinkName { get; init; } = new();
}

public sealed class MaintenanceFile
{
    public Localized Title { get; init; } = new();
    public Localized Body { get; init; } = new();
    public string Url { get; init; } = "";
    public string LinkName { get; init; } = "";
}
