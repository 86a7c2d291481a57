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
        table.Add(ApiPaths.User, request => server.Db.Run(tx =>
        {
            var member = request.RequireMember;
            return new UserResponseObject
            {
                member_no = member.MemberNo,
                user_name = member.UserName ?? "",
                user_qr_code = server.Address($"/qr/{member.MemberNo}.png"),
                profile_image_id = member.ProfileImageId,
                rank_id = member.RankId,
                experience = member.Experience,
                subjugation_number = ProgressStore.Wins(tx, member.MemberNo).ToString(System.Globalization.CultureInfo.InvariantCulture),
                tutorial_finished_flag = member.TutorialFinishedAt != null,
                tutorial_finished_at = member.TutorialFinishedAt ?? "",
                debug_flag = member.DebugFlag,
            };
        }));

        // One member is one user: registering again only sets the name again.
        table.Add(ApiPaths.CreateUser, request =>
        {
            var member = request.RequireMember;
            var name = UserName(request);
            server.Db.Run(tx => tx.Exec("UPDATE members SET user_name = @0 WHERE member_no = @1", name, member.MemberNo));
            return new CreateUserResponseObject { member_no = member.MemberNo };
        });

        table.Add(ApiPaths.UpdateProfile, request =>
        {
            var member = request.RequireMember;
            var name = UserName(request);
            var picture = request.Int("profile_image_id");
            server.Db.Run(tx =>
            {
                if (picture >= server.Content.Master.ProfilePictureNum && !AwardStore.Owned(tx, member.MemberNo).ContainsKey(picture))
                    throw new ApiException(ApiError.NotFound);
                return tx.Exec("UPDATE members SET user_name = @0, profile_image_id = @1 WHERE member_no = @2", name, picture, member.MemberNo);
            });
            return new UpdateProfileResponseObject();
        });

        table.Add(ApiPaths.UpdatePushRegistrationId, request =>
        {
            var member = request.RequireMember;
            var id = request.Text("registration_id", MaxRegistrationIdLength);
            server.Db.Run(tx => tx.Exec("UPDATE members SET registration_id = @0 WHERE member_no = @1", id, member.MemberNo));
            return new UpdatePushRegistrationIdResponseObject();
        });
    }

    static string UserName(ApiRequest request)
    {
        var name = request.Text("user_name", allowEmpty: true);
        return MemberStore.IsValidUserName(name) ? name : throw new ApiException(ApiError.UserName);
    }
}
