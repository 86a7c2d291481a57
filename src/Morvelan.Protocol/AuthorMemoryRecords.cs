/*
 * Holds the recommended places in two forms, a short entry for the list and a full reply for one
 * place. mission_id is the key that links them.
 */
namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.AuthorMemories"/>: the places of one area that the authors recommend.</summary>
public sealed class AuthorMemoriesResponseObject : BaseResponseObject
{
    public AuthorMemoryObject[]? author_memories;
}

public sealed class AuthorMemoryObject
{
    public int mission_id;
    public string? mission_name;
    public string? list_image;
    /// <summary>
    /// The short text; the full reply has no field of this name and carries comment_detail instead.
    /// </summary>
    public string? comment;
    public string? phone_number;
    public bool mission_finished_flag;
}

/// <summary><see cref="ApiPaths.AuthorMemory"/>: one place in full.</summary>
public sealed class AuthorMemoryResponseObject : BaseResponseObject
{
    /// <summary>
    /// Repeats the list entry's number, so a reply can be matched to the entry it was asked for.
    /// </summary>
    public int mission_id;
    public string? mission_name;
    public string? detail_image1;
    public string? detail_image2;
    public string? comment_detail;
    public string? zip;
    public string? address;
    public string? phone_number;
    public string? opening_hours;
    public string? regular_holiday;
    public string? parking_lot;
    public string? access;
    public string? url;
    public bool mission_finished_flag;
}
