/*
 * Defines the reply bodies for the profile, account creation and unread counts. ProtocolJson
 * writes public fields under their exact names, so renaming one changes the wire format. ApiHost
 * sets the inherited ok and now after a handler returns its record.
 */
namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.User"/>: the player's profile; an empty <c>user_name</c> means not registered.</summary>
public sealed class UserResponseObject : BaseResponseObject
{
    public string? member_no;
    public string? user_name;
    public string? user_qr_code;
    public int profile_image_id;
    public int rank_id;
    public int experience;
    public string? subjugation_number;
    public bool tutorial_finished_flag;
    public string? tutorial_finished_at;
    public bool debug_flag;
}

/// <summary><see cref="ApiPaths.CreateUser"/>.</summary>
public sealed class CreateUserResponseObject : BaseResponseObject
{
    public string? member_no;
}

/// <summary><see cref="ApiPaths.UnreadCount"/>.</summary>
public sealed class UnreadCountResponseObject : BaseResponseObject
{
    public int news_everyone;
    public int news_person;
    public int information_everyone;
    public int information_person;
}
