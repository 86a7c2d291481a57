/*
 * Holds the information entries as a list and as one entry in full. The detail lacks elapsed_time
 * and read_flag, so a view that shows them has to keep the list entry.
 */
namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.InformationList"/>.</summary>
public sealed class InformationListResponseObject : BaseResponseObject
{
    public string? updated_at;
    public InformationObject[]? information;
}

public sealed class InformationObject
{
    /// <summary>
    /// Matches news_id in the detail reply, not a field of the same name.
    /// </summary>
    public int information_id;
    public string? category;
    public string? title;
    /// <summary>
    /// Already present in the list, unlike in NewsObject, where the text comes only with the
    /// detail.
    /// </summary>
    public string? body;
    public string? image;
    public string? public_start_at;
    public string? elapsed_time;
    public int type;
    public bool read_flag;
    public bool detail_flag;
}

/// <summary><see cref="ApiPaths.InformationDetail"/>; this reply carries the entry's number under <c>news_id</c>.</summary>
public sealed class InformationDetailResponseObject : BaseResponseObject
{
    public int news_id;
    public string? category;
    public string? title;
    public string? body;
    public string? image;
    public string? public_start_at;
    public int type;
    public InformationButtonObject[]? buttons;
}

public sealed class InformationButtonObject
{
    public string? url;
    public string? link_name;
}
