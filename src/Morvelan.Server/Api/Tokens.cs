using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Morvelan.Server.Api;

/// <summary>Member tokens: 256 random bits, base64url. The server keeps only their SHA-256.</summary>
public static class Tokens
{
    const int TokenBytes = 32;
    /// <summary>The length of base64url text for <see cref="TokenBytes"/> bytes without padding.</summary>
    public const int TokenLength = 43;

    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(TokenBytes));

    public static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public static bool LooksLikeToken(string text) =>
        text.Length == TokenLength && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_');

    /// <summary>A member number: ten digits, never starting with 0, drawn at random so numbers say nothing of order.</summary>
    public static string NewMemberNo() =>
        (1 + RandomNumberGenerator.GetInt32(9)).ToString(CultureInfo.InvariantCulture) + RandomNumberGenerator.GetInt32(1_000_000_000).ToString("D9", CultureInfo.InvariantCulture);

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
