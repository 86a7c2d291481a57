using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Morvelan.Protocol;

/// <summary>
/// The one set of JSON rules for the wire: keys are the field names as written, public fields take part,
/// numbers are plain invariant JSON numbers, unknown keys are ignored and absent keys keep the default.
/// </summary>
public static class ProtocolJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = false,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.Strict,
        // Japanese stays readable in stored replies; characters that matter to HTML are still escaped.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record, or none for an empty text; a text that is not a JSON object throws.</summary>
    public static T? Read<T>(string? json) where T : class =>
        string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>Like <see cref="Read{T}"/>, but a malformed text gives none instead of throwing.</summary>
    public static T? TryRead<T>(string? json) where T : class
    {
        try { return Read<T>(json); }
        catch (JsonException) { return null; }
    }
}
