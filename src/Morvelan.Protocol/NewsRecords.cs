/*
 * Holds the news entries as a list and as one entry in full, linked by news_id. The text, image
 * and buttons come only with the detail.
 */
namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.NewsList"/>.</summary>
public sealed class NewsListResponseObject : BaseResponseObject
{
    public NewsObject[]? news;
}

public sealed class NewsObject
{
    public int news_id;
    public string? title;
    public string? public_start_at;
    public string? elapsed_time;
    /// <summary>1 news, 2 message.</summary>
    public int type;
    /// <summary>
    /// Absent from the detail reply, so a list fetched earlier keeps its old value after the entry
    /// is opened.
    /// </summary>
    public bool read_flag;
}

/// <summary><see cref="ApiPaths.NewsDetail"/>; fetching it marks the entry read.</summary>
public sealed class NewsDetailResponseObject : BaseResponseObject
{
    public int news_id;
    public string? title;
    public string? body;
    public string? image;
    public string? public_start_at;
    public string? elapsed_time;
    public int type;
    public NewsButtonObject[]? buttons;
}

public sealed class NewsButtonObject
{
    public string? url;
    public string? link_name;
}
