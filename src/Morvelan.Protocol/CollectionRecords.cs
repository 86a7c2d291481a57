namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.Collections"/>.</summary>
public sealed class CollectionsResponseObject : BaseResponseObject
{
    public CollectionObject[]? vorags;
    public CollectionObject[]? ranks;
    public CollectionObject[]? areas;
    public CollectionObject[]? missions;
}

/// <summary>One entry; an owned award's <c>collection_id</c> is also a profile picture number.</summary>
public sealed class CollectionObject
{
    public int collection_id;
    public string? collection_name;
    public string? collection_image;
    public string? description;
    public string? collection_no;
    public int sub_id;
    public bool owned_flag;
    public string? date;
}
