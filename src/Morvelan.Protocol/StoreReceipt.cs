using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Morvelan.Protocol;

/// <summary>
/// What the store hands over for one sale: the transaction, the product and the moment, signed with the key that
/// the store and the game server share. The game passes the text on untouched; only the server reads it.
/// </summary>
public sealed record StoreReceipt(string TransactionId, string ProductId, long PurchasedAt)
{
    /// <summary>Ids longer than this are no store's.</summary>
    public const int MaxIdLength = 128;

    /// <summary>The key's length in bytes.</summary>
    public const int KeyBytes = 32;

    /// <summary>The receipt as the store writes it: JSON with its signature.</summary>
    public string Sign(byte[] key) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["transaction_id"] = TransactionId,
        ["product_id"] = ProductId,
        ["purchased_at"] = PurchasedAt,
        ["signature"] = Signature(key),
    });

    string Signature(byte[] key) =>
        Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{TransactionId}\n{ProductId}\n{PurchasedAt}")));

    /// <summary>The receipt in a text, when the text is one that this key signed; null for anything else.</summary>
    public static StoreReceipt? Verify(string text, byte[] key)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("transaction_id", out var t) || t.ValueKind != JsonValueKind.String || t.GetString() is not { Length: > 0 and <= MaxIdLength } transaction
                || !root.TryGetProperty("product_id", out var p) || p.ValueKind != JsonValueKind.String || p.GetString() is not { Length: > 0 and <= MaxIdLength } product
                || !root.TryGetProperty("purchased_at", out var at) || !at.TryGetInt64(out var moment)
                || !root.TryGetProperty("signature", out var s) || s.ValueKind != JsonValueKind.String)
                return null;
            var receipt = new StoreReceipt(transaction, product, moment);
            var expected = Encoding.ASCII.GetBytes(receipt.Signature(key));
            var given = Encoding.ASCII.GetBytes(s.GetString() ?? "");
            return CryptographicOperations.FixedTimeEquals(expected, given) ? receipt : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>A new key: random bytes, as text for a setting.</summary>
    public static string NewKey() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(KeyBytes));

    /// <summary>The key from its text; null when the text is not one.</summary>
    public static byte[]? KeyFrom(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return Convert.FromBase64String(text.Trim()) is { Length: KeyBytes } key ? key : null; }
        catch (FormatException) { return null; }
    }
}
