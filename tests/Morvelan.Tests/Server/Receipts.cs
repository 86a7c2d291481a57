using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

/// <summary>Receipts as the store signs them, with the key the test servers are given.</summary>
public static class Receipts
{
    public static readonly string TestKey = Convert.ToBase64String([.. Enumerable.Range(1, StoreReceipt.KeyBytes).Select(i => (byte)(i * 7))]);

    public static string Signed(string productId, string transactionId) =>
        new StoreReceipt(transactionId, productId, TestServer.Now.ToUnixTimeSeconds()).Sign(Convert.FromBase64String(TestKey));
}
