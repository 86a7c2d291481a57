/*
 * Turns a refusal into text the player can read. Code that refuses a call throws ApiException with
 * an ApiError; ApiHost catches it, looks the text up by error and language, and sends it in the
 * reply's error field. Throwing also leaves the handler at once, so nothing after the throw runs.
 */
using Morvelan.Server.Content;

namespace Morvelan.Server.Api;

/// <summary>
/// Each value needs an entry in ApiErrorTexts, because the lookup has no fallback.
/// </summary>
public enum ApiError
{
    BadRequest,
    Token,
    NotFound,
    UserName,
    NotRegistered,
    NoItem,
    Receipt,
    TooMany,
    OutOfRange,
    TooFast,
    Server,
}

/// <summary>A refusal that the player sees: the call answers ok false with the text in the request's language.</summary>
public sealed class ApiException(ApiError error) : Exception(error.ToString())
{
    /// <summary>
    /// ApiHost picks the text from this value; the exception's message is only the enum name.
    /// </summary>
    public ApiError Error { get; } = error;
}

public static class ApiErrorTexts
{
    static readonly Dictionary<ApiError, Localized> Texts = new()
    {
        [ApiError.BadRequest] = new() { Jp = "リクエストが正しくありません。", En = "The request is not valid." },
        [ApiError.Token] = new() { Jp = "会員情報を確認できませんでした。アプリを再起動してください。", En = "Your membership could not be confirmed. Please restart the app." },
        [ApiError.NotFound] = new() { Jp = "データが見つかりませんでした。", En = "The data could not be found." },
        [ApiError.UserName] = new() { Jp = "ユーザー名は半角英数字1〜12文字で入力してください。", En = "Please enter a user name of 1 to 12 letters (A-Z) and digits (0-9)." },
        [ApiError.NotRegistered] = new() { Jp = "ユーザー登録がまだ済んでいません。", En = "You have not registered a user name yet." },
        [ApiError.NoItem] = new() { Jp = "アイテムが足りません。", En = "You do not have enough of that item." },
        [ApiError.Receipt] = new() { Jp = "購入情報を確認できませんでした。", En = "The purchase could not be verified." },
        [ApiError.TooMany] = new() { Jp = "このアイテムはこれ以上持てません(最大999個)。", En = "You cannot hold any more of this item (999 at most)." },
        [ApiError.OutOfRange] = new() { Jp = "地点の範囲外です。", En = "You are not within the spot." },
        [ApiError.TooFast] = new() { Jp = "アクセスが集中しています。しばらくしてからもう一度お試しください。", En = "Too many requests. Please wait a little and try again." },
        [ApiError.Server] = new() { Jp = "サーバーでエラーが発生しました。", En = "An error occurred on the server." },
    };

    /// <summary>
    /// Throws KeyNotFoundException for an error without an entry. ApiHost calls this while handling
    /// an exception, so such a throw would escape instead of becoming a reply.
    /// </summary>
    public static string Text(ApiError error, Lang lang) => Texts[error][lang];
}
