/*
 * Checks the news and information boards over HTTP, from list to detail to banner picture, and how
 * opening an entry shows in the marks and counts. Each test starts a server of its own, because
 * read marks stay on the server and the last test moves its clock. Asking for an entry's detail is
 * also what marks it read, so the counts are taken before and after that call. Type 1 news counts
 * towards news_everyone and type 2 towards news_person, while information has a separate count.
 */
using System.Net;
using Morvelan.Protocol;
using SkiaSharp;

namespace Morvelan.Tests.Server;

/// <summary>The town's news and information through the real server: both languages, read marks per member, banners.</summary>
public sealed class BoardTests
{
    /// <summary>
    /// Hiragana begins at U+3040 and katakana and kanji lie above it, so a single such character is
    /// enough. Japanese punctuation such as the comma at U+3001 lies below and does not count.
    /// </summary>
    static bool HasJapanese(string s) => s.Any(c => c >= '\u3040');

    [Theory]
    [InlineData("jp")]
    [InlineData("en")]
    public async Task TheBoardsReadInThePlayersLanguageNewestFirstWithTheirBannersServed(string lang)
    {
        await using var test = await TestServer.StartAsync();
        var player = await test.NewPlayerAsync("Board1", lang);

        var news = (await player.CallAsync<NewsListResponseObject>(ApiPaths.NewsList)).news!;
        Assert.True(news.Length >= 6);
        Assert.Contains(news, n => n.type == 1);
        Assert.Contains(news, n => n.type == 2);
        // Sorted as text, newest first; an entry of next year is not out yet.
        Assert.Equal(news.Select(n => n.public_start_at).OrderByDescending(t => t, StringComparer.Ordinal), news.Select(n => n.public_start_at));
        // Ordinal comparison works because the text starts with the year: "2026-12-29" sorts below
        // "2027", and "2027-01-01 00:00:00" above it, being the same at first and then longer.
        Assert.DoesNotContain(news, n => string.CompareOrdinal(n.public_start_at, "2027") >= 0);
        // The equality works both ways: English text may hold no Japanese character, Japanese text
        // needs at least one. A Japanese title alone would satisfy it, so the next check looks at
        // the elapsed time by itself.
        Assert.All(news, n => Assert.Equal(lang == "jp", HasJapanese(n.title! + n.elapsed_time)));
        // Days are the largest unit the patterns take, so an entry 40 days old has to say so in
        // days and not in months.
        Assert.All(news, n => Assert.Matches(lang == "jp" ? "^(たった今|\\d+(分|時間|日)前)$" : "^(just now|\\d+ (minute|hour|day)s? ago)$", n.elapsed_time!));

        var details = new List<NewsDetailResponseObject>();
        foreach (var n in news) details.Add(await player.CallAsync<NewsDetailResponseObject>(ApiPaths.NewsDetail, ("news_id", $"{n.news_id}")));
        Assert.All(details, d => Assert.Equal(lang == "jp", HasJapanese(d.title! + d.body + string.Concat(d.buttons!.Select(b => b.link_name)))));
        // Both shapes of entry must occur, with picture and two buttons and with neither. This
        // also keeps the check of the button addresses from passing over an empty list.
        Assert.Contains(details, d => d.image != "" && d.buttons!.Length == 2);
        Assert.Contains(details, d => d.image == "" && d.buttons!.Length == 0);
        Assert.All(details.SelectMany(d => d.buttons!), b => Assert.StartsWith(test.Server.BaseAddress.ToString(), b.url));

        var information = await player.CallAsync<InformationListResponseObject>(ApiPaths.InformationList);
        Assert.True(information.information!.Length >= 4);
        // The timestamps run from year down to second at a fixed width, so the greatest text is
        // also the latest time.
        Assert.Equal(information.information.Select(i => i.public_start_at).Max(StringComparer.Ordinal), information.updated_at);
        Assert.All(information.information, i => Assert.Equal(lang == "jp", HasJapanese(i.category! + i.title + i.body)));
        var info = await player.CallAsync<InformationDetailResponseObject>(ApiPaths.InformationDetail, ("information_id", "3"));
        // An information entry's detail carries its id in news_id, so asking for information 3
        // gives 3 here.
        Assert.Equal(3, info.news_id);
        Assert.Equal(2, info.buttons!.Length);

        // An entry without a picture has an empty address, which cannot be fetched, and an address
        // that several entries share needs only one request.
        var banners = details.Select(d => d.image!).Concat(information.information.Select(i => i.image!)).Where(a => a != "").Distinct().ToList();
        Assert.True(banners.Count >= 5);
        foreach (var address in banners)
        {
            Assert.StartsWith(test.Server.BaseAddress + "images/", address);
            using var reply = await test.Http.GetAsync(address, TestContext.Current.CancellationToken);
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
            Assert.Equal("image/png", reply.Content.Headers.ContentType!.MediaType);
            using var picture = SKBitmap.Decode(await reply.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken));
            // Decode gives null for bytes that are no picture, and the pattern refuses null as
            // well as too small a size.
            Assert.True(picture is { Width: >= 600, Height: >= 200 }, address);
        }
    }

    [Fact]
    public async Task ReadMarksBelongToEachMemberAndMoveTheUnreadCounts()
    {
        await using var test = await TestServer.StartAsync();
        var first = await test.NewPlayerAsync("Reader1");
        var second = await test.NewPlayerAsync("Reader2", "en");
        async Task<UnreadCountResponseObject> Unread(Player p) => await p.CallAsync<UnreadCountResponseObject>(ApiPaths.UnreadCount);
        // Single throws when the id is missing or listed twice, so using this also proves that the
        // entry is on that player's list.
        async Task<NewsObject> Entry(Player p, int id) => (await p.CallAsync<NewsListResponseObject>(ApiPaths.NewsList)).news!.Single(n => n.news_id == id);

        // Taken before anything is opened. It serves as the baseline for the second player too,
        // since both members start with the same entries unread.
        var before = await Unread(first);
        var personal = (await first.CallAsync<NewsListResponseObject>(ApiPaths.NewsList)).news!.Where(n => n.type == 2).ToList();
        Assert.Equal(personal.Count, before.news_person);
        Assert.All(personal, n => Assert.False(n.read_flag));

        // Called only for its effect, the read mark; the reply is not needed.
        await first.CallAsync<NewsDetailResponseObject>(ApiPaths.NewsDetail, ("news_id", $"{personal[0].news_id}"));
        Assert.True((await Entry(first, personal[0].news_id)).read_flag);
        Assert.Equal(before.news_person - 1, (await Unread(first)).news_person);
        // A personal entry must lower the personal count alone.
        Assert.Equal(before.news_everyone, (await Unread(first)).news_everyone);
        // Opening it twice counts once; the other member's mark is untouched.
        await first.CallAsync<NewsDetailResponseObject>(ApiPaths.NewsDetail, ("news_id", $"{personal[0].news_id}"));
        Assert.Equal(before.news_person - 1, (await Unread(first)).news_person);
        Assert.False((await Entry(second, personal[0].news_id)).read_flag);
        Assert.Equal(before.news_person, (await Unread(second)).news_person);

        var everyone = (await first.CallAsync<NewsListResponseObject>(ApiPaths.NewsList)).news!.First(n => n.type == 1);
        await first.CallAsync<NewsDetailResponseObject>(ApiPaths.NewsDetail, ("news_id", $"{everyone.news_id}"));
        Assert.Equal(before.news_everyone - 1, (await Unread(first)).news_everyone);

        await first.CallAsync<InformationDetailResponseObject>(ApiPaths.InformationDetail, ("information_id", "4"));
        Assert.Equal(before.information_everyone - 1, (await Unread(first)).information_everyone);
        Assert.True((await first.CallAsync<InformationListResponseObject>(ApiPaths.InformationList)).information!.Single(i => i.information_id == 4).read_flag);
        Assert.Equal(before.information_everyone, (await Unread(second)).information_everyone);
    }

    [Fact]
    public async Task AnEntryShowsFromItsTimeAndOnlyKnownPicturesAreServed()
    {
        await using var test = await TestServer.StartAsync();
        var player = await test.NewPlayerAsync("Later1", "en");
        var now = await player.CallAsync<NewsListResponseObject>(ApiPaths.NewsList);
        // Half past midnight at UTC+9, which is still 15:30 on 31 December in UTC. An entry dated
        // 2027-01-01 00:00:00 is 30 minutes old at this moment only if the server reads its start
        // time at that offset.
        test.Clock.Now = new DateTimeOffset(2027, 1, 1, 0, 30, 0, TimeSpan.FromHours(9));
        var later = (await player.CallAsync<NewsListResponseObject>(ApiPaths.NewsList)).news!;
        // Just one entry starts between the two clock times, and as the newest it comes first in
        // the list.
        Assert.Equal(now.news!.Length + 1, later.Length);
        Assert.Equal("30 minutes ago", later[0].elapsed_time);
        Assert.Equal("2027-01-01 00:00:00", later[0].public_start_at);

        // A name that is not known, an encoded slash that would climb out of the folder, and a
        // name in capitals. Pictures answer with a real 404, where a refused API call answers 200
        // with ok false.
        foreach (var path in new[] { "/images/banner_nothing.png", "/images/..%2Fnews.png", "/images/BANNER_TOWN.png" })
        {
            using var reply = await test.Http.GetAsync(path, TestContext.Current.CancellationToken);
            Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
        }
    }
}
