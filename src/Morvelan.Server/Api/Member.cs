/*
 * Carries a member's values through a call as a record; a null or empty UserName means
 * unregistered.
 */
namespace Morvelan.Server.Api;

/// <summary>The member behind a checked token.</summary>
public sealed record Member(
    string MemberNo,
    string? UserName,
    int ProfileImageId,
    int Experience,
    int RankId,
    string? TutorialFinishedAt,
    bool DebugFlag)
{
    public bool IsRegistered => !string.IsNullOrEmpty(UserName);
}
