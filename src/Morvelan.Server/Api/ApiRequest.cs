using System.Globalization;
using Morvelan.Server.Content;

namespace Morvelan.Server.Api;

/// <summary>
/// The fields of one call, from its query string or form, read through checks: a field that is missing, too long or
/// not a number in range refuses the whole call before anything changes.
/// </summary>
public sealed class ApiRequest(IReadOnlyDictionary<string, string> fields, Lang lang)
{
    /// <summary>No field of any call is longer; the receipt is the longest.</summary>
    public const int MaxFieldLength = 4096;
    const int DefaultTextLength = 256;

    public Lang Lang { get; } = lang;

    /// <summary>Set once the member token has been checked.</summary>
    public Member? Member { get; set; }

    public Member RequireMember => Member ?? throw new ApiException(ApiError.Token);

    public string Text(string name, int maxLength = DefaultTextLength, bool allowEmpty = false)
    {
        if (!fields.TryGetValue(name, out var value)) throw new ApiException(ApiError.BadRequest);
        if ((!allowEmpty && value.Length == 0) || value.Length > maxLength) throw new ApiException(ApiError.BadRequest);
        return value;
    }

    /// <summary>A field that may be absent; absent reads as empty.</summary>
    public string Optional(string name) => fields.GetValueOrDefault(name, "");

    public int Int(string name, int min = 0, int max = int.MaxValue)
    {
        var text = Text(name, 11);
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
            throw new ApiException(ApiError.BadRequest);
        return value;
    }

    public double Coordinate(string name, double limit)
    {
        var text = Text(name, 32);
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || !double.IsFinite(value) || Math.Abs(value) > limit)
            throw new ApiException(ApiError.BadRequest);
        return value;
    }

    /// <summary>The fields that every call carries first.</summary>
    public void CheckCommon()
    {
        Text("appVersion", 64);
        Text("deviceUniqueIdentifier", 128);
        if (Text("lang", 2) is not ("jp" or "en")) throw new ApiException(ApiError.BadRequest);
    }

    public static Lang LangOf(IReadOnlyDictionary<string, string> fields) =>
        fields.TryGetValue("lang", out var code) && code == "en" ? Lang.en : Lang.jp;
}
