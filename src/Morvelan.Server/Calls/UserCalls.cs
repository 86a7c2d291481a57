/*
 * Shows and changes the profile of the calling member. Each handler takes the member number from
 * RequireMember, so a request cannot name another member to change. Creating a user and updating
 * the profile share UserName, which checks the name before any write begins.
 */
using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>The player's profile: registration, renaming, the profile picture and the push token.</summary>
static class UserCalls
{
    const int MaxRegistrationIdLength = 1024;

    public static void Register(CallTable table, ServerContext server)
    {
        table.Add(ApiPaths.User, async request =>
        {
            var member = request.RequireMember;
            // Wins are counted from the stored progress at each call, not read from the member,
            // and the reply carries the number as text.
            var wins = await server.Db.ReadAsync(tx => ProgressStore.WinsAsync(tx, member.MemberNo));
            return new UserResponseObject
            {
                member_no = member.MemberNo,
                user_name = member.UserName ?? "",
                user_qr_code = server.Address($"/qr/{member.MemberNo}.png"),
                profile_image_id = member.ProfileImageId,
                rank_id = member.RankId,
                experience = member.Experience,
                subjugation_number = wins.ToString(System.Globalization.CultureInfo.InvariantCulture),
                tutorial_finished_flag = member.TutorialFinishedAt != null,
                tutorial_finished_at = member.TutorialFinishedAt ?? "",
                debug_flag = member.DebugFlag,
            };
        });

        // One member is one user: registering again only sets the name again.
        table.Add(ApiPaths.CreateUser, async request =>
        {
            var member = request.RequireMember;
            var name = UserName(request);
            // WriteAsync is given a function with a result; nothing is needed back here, so it
            // returns 0.
            await server.Db.WriteAsync(async tx => { await MemberStore.SetNameAsync(tx, member.MemberNo, name); return 0; });
            return new CreateUserResponseObject { member_no = member.MemberNo };
        });

        table.Add(ApiPaths.UpdateProfile, async request =>
        {
            var member = request.RequireMember;
            var name = UserName(request);
            var picture = request.Int("profile_image_id");
            await server.Db.WriteAsync(async tx =>
            {
                // Pictures numbered below ProfilePictureNum are open to each member, and the
                // others must be an award the member owns. With ProfilePictureNum 20, picture 5
                // passes without a query, while 301 is looked up in AwardStore. The test runs
                // inside the write, before SetProfileAsync, so a refusal leaves both name and
                // picture as they were.
                if (picture >= server.Content.Master.ProfilePictureNum && !await AwardStore.OwnsAsync(tx, member.MemberNo, picture))
                    throw new ApiException(ApiError.NotFound);
                await MemberStore.SetProfileAsync(tx, member.MemberNo, name, picture);
                return 0;
            });
            return new UpdateProfileResponseObject();
        });

        table.Add(ApiPaths.UpdatePushRegistrationId, async request =>
        {
            var member = request.RequireMember;
            var id = request.Text("registration_id", MaxRegistrationIdLength);
            await server.Db.WriteAsync(async tx => { await MemberStore.SetRegistrationIdAsync(tx, member.MemberNo, id); return 0; });
            return new UpdatePushRegistrationIdResponseObject();
        });
    }

    static string UserName(ApiRequest request)
    {
        // An empty name is let through here so that IsValidUserName makes the decision, and a name
        // it rejects is answered with the UserName error.
        var name = request.Text("user_name", allowEmpty: true);
        return MemberStore.IsValidUserName(name) ? name : throw new ApiException(ApiError.UserName);
    }
}
