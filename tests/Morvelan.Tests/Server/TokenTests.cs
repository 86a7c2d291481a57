/*
 * Checks how member tokens are refused, made, stored and kept across a second registration, on the
 * servers the class fixture shares. Each test registers its own players, then either spoils the
 * token on the Player before calling or searches the database, files and log for it.
 */
using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

public sealed class TokenTests(DatabaseFixture fixture) : IClassFixture<DatabaseFixture>
{
    /// <summary>
    /// Pairs each path that needs a token with both databases, so a path added to ApiPaths.All with
    /// NeedsToken is covered by itself. PostgreSQL rows are listed even without a cluster and are
    /// skipped in fixture.On.
    /// </summary>
    public static TheoryData<string, string> TokenCalls()
    {
        var data = new TheoryData<string, string>();
        foreach (var call in ApiPaths.All.Where(c => c.NeedsToken))
            foreach (var database in new[] { Databases.Sqlite, Databases.Postgres }) data.Add(database, call.Path);
        return data;
    }

    [Theory]
    [MemberData(nameof(TokenCalls))]
    public async Task CallsWithoutAGoodTokenAreRefused(string database, string path)
    {
        var player = await fixture.On(database).NewPlayerAsync();
        var good = player.Token;
        // The third swaps the last character for A, or for B if it already is A, so it always
        // differs from the good token. The last would matter if the token were pasted into SQL
        // text.
        foreach (var token in new[] { "", "x", good[..^1] + (good[^1] == 'A' ? 'B' : 'A'), good.ToUpperInvariant(), good + "'--" })
        {
            player.Token = token;
            var reply = await player.CallAsync<BaseResponseObject>(path);
            Assert.False(reply.ok);
            Assert.Equal("会員情報を確認できませんでした。アプリを再起動してください。", reply.error);
        }
    }

    /// <summary>
    /// A file may vanish between being listed and being read; the empty result then passes the
    /// search.
    /// </summary>
    static byte[] ReadIfThere(string file)
    {
        try { return File.ReadAllBytes(file); }
        catch (FileNotFoundException) { return []; }
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task TokensAreLongRandomAndKeptOnlyAsHashes(string database)
    {
        var server = fixture.On(database);
        var a = await server.NewPlayerAsync();
        var b = await server.NewPlayerAsync();
        Assert.NotEqual(a.Token, b.Token);
        // Undoes the URL-friendly alphabet and restores one padding sign, which fits lengths such
        // as 43: 43 + 1 = 44 characters decode to 32 bytes, or 256 bits.
        Assert.True(Convert.FromBase64String(a.Token.Replace('-', '+').Replace('_', '/') + "=").Length * 8 >= 128);

        // No row of any table holds the token; one member's row holds its hash.
        Assert.DoesNotContain(a.Token, await server.SnapshotAsync());
        // Must match the stored form exactly: lowercase hex of the SHA-256 of the token's text,
        // not of its decoded bytes.
        var hash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(a.Token)));
        Assert.Equal(1, await server.CountAsync("SELECT COUNT(*) FROM members WHERE token_hash = @0", hash));
        // Nor do SQLite's files, journal included; its side files come and go with its connections, and one that has gone holds nothing.
        if (database == Databases.Sqlite)
            Assert.All(Directory.GetFiles(server.DataDirectory).Select(ReadIfThere),
                bytes => Assert.DoesNotContain(a.Token, System.Text.Encoding.UTF8.GetString(bytes)));
        Assert.DoesNotContain(server.LogLines(), line => line.Contains(a.Token));
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task RegisteringTwiceKeepsOneUser(string database)
    {
        var player = await fixture.On(database).NewPlayerAsync("First1");
        var first = await player.CallAsync<UserResponseObject>(ApiPaths.User);
        var again = await player.CallAsync<CreateUserResponseObject>(ApiPaths.CreateUser, ("user_name", "Second2"));
        // The same token keeps its member number, and the second name replaces the first.
        Assert.Equal(first.member_no, again.member_no);
        var after = await player.CallAsync<UserResponseObject>(ApiPaths.User);
        Assert.Equal((first.member_no, "Second2"), (after.member_no, after.user_name));
    }
}
