using Microsoft.Data.Sqlite;
using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

public sealed class TokenTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    public static TheoryData<string> TokenCalls() => [.. ApiPaths.All.Where(c => c.NeedsToken).Select(c => c.Path)];

    [Theory]
    [MemberData(nameof(TokenCalls))]
    public async Task CallsWithoutAGoodTokenAreRefused(string path)
    {
        var player = await fixture.Test.NewPlayerAsync();
        var good = player.Token;
        foreach (var token in new[] { "", "x", good[..^1] + (good[^1] == 'A' ? 'B' : 'A'), good.ToUpperInvariant(), good + "'--" })
        {
            player.Token = token;
            var reply = await player.CallAsync<BaseResponseObject>(path);
            Assert.False(reply.ok);
            Assert.Equal("会員情報を確認できませんでした。アプリを再起動してください。", reply.error);
        }
    }

    static byte[] ReadIfThere(string file)
    {
        try { return File.ReadAllBytes(file); }
        catch (FileNotFoundException) { return []; }
    }

    [Fact]
    public async Task TokensAreLongRandomAndKeptOnlyAsHashes()
    {
        var a = await fixture.Test.NewPlayerAsync();
        var b = await fixture.Test.NewPlayerAsync();
        Assert.NotEqual(a.Token, b.Token);
        Assert.True(Convert.FromBase64String(a.Token.Replace('-', '+').Replace('_', '/') + "=").Length * 8 >= 128);

        // SQLite's side files come and go with its connections; one that has gone holds nothing to look at.
        var dbFiles = Directory.GetFiles(fixture.Test.DataDirectory).Select(ReadIfThere).ToList();
        Assert.All(dbFiles, bytes => Assert.DoesNotContain(a.Token, System.Text.Encoding.UTF8.GetString(bytes)));
        using var db = new SqliteConnection($"Data Source={Path.Combine(fixture.Test.DataDirectory, "server.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT COUNT(*) FROM members WHERE token_hash = $h";
        cmd.Parameters.AddWithValue("$h", Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(a.Token))));
        Assert.Equal(1L, cmd.ExecuteScalar());
        Assert.DoesNotContain(fixture.Test.LogLines(), line => line.Contains(a.Token));
    }

    [Fact]
    public async Task RegisteringTwiceKeepsOneUser()
    {
        var player = await fixture.Test.NewPlayerAsync("First1");
        var first = await player.CallAsync<UserResponseObject>(ApiPaths.User);
        var again = await player.CallAsync<CreateUserResponseObject>(ApiPaths.CreateUser, ("user_name", "Second2"));
        Assert.Equal(first.member_no, again.member_no);
        var after = await player.CallAsync<UserResponseObject>(ApiPaths.User);
        Assert.Equal((first.member_no, "Second2"), (after.member_no, after.user_name));
    }
}
