/*
 * Adds the calls of two boards, news and information, to the table; both boards are lists of
 * BoardEntry taken from the server's content. What a member has read is kept apart from the
 * entries, as ids that BoardStore holds per member and board. The list calls and the unread count
 * fetch those ids and compare them with the entries, while the two detail calls add to them. The
 * local functions at the top are shared by the handlers, so lists, details and counts all apply
 * the same publication filter.
 */
using Morvelan.Protocol;
using Morvelan.Server.Api;
using Morvelan.Server.Content;
using Morvelan.Server.Store;

namespace Morvelan.Server.Calls;

/// <summary>News, information notices and the counts of what is still unread. Opening a detail marks it read.</summary>
static class BoardCalls
{
    public static void Register(CallTable table, ServerContext server)
    {
        var content = server.Content;
        // Filters and sorts by comparing the time texts ordinally, which gives time order only
        // while PublicStartAt and NowText share one fixed-width format with the largest unit
        // first. An entry whose start equals the present moment is already shown. The clock is
        // read on each call, so an entry appears when its time comes without anything being
        // registered again.
        List<BoardEntry> Published(IEnumerable<BoardEntry> entries) =>
            [.. entries.Where(e => string.CompareOrdinal(e.PublicStartAt, server.Time.NowText) <= 0)
                .OrderByDescending(e => e.PublicStartAt, StringComparer.Ordinal)];
        // Searches only published entries, so the id of one still waiting for its start time is
        // refused with the same NotFound as an unknown id.
        BoardEntry Entry(IEnumerable<BoardEntry> entries, int id) => Lookups.Find(Published(entries), e => e.Id == id);
        // Gives an empty text when the picture store lacks the image, so the client is not sent an
        // address with no picture behind it.
        string Image(BoardEntry e) => server.Pictures.Has(e.Image) ? server.PictureAddress(e.Image) : "";
        string Elapsed(BoardEntry e, Lang lang) => ElapsedText.Since(e.PublicStartAt, server.Time.Now, lang);
        // The two detail replies use different button classes; the make function lets them share
        // this loop, with T inferred from the lambda passed in.
        T[] Buttons<T>(BoardEntry e, Lang lang, Func<string, string, T> make) =>
            [.. e.Buttons.Select(b => make(server.Address(b.Url), b.LinkName[lang]))];

        table.Add(ApiPaths.NewsList, async request =>
        {
            var read = await server.Db.ReadAsync(tx => BoardStore.ReadAsync(tx, request.RequireMember.MemberNo, BoardStore.News));
            return new NewsListResponseObject
            {
                news = [.. Published(content.News.News).Select(e => new NewsObject
                {
                    news_id = e.NewsId, title = e.Title[request.Lang], public_start_at = e.PublicStartAt,
                    elapsed_time = Elapsed(e, request.Lang), type = e.Type, read_flag = read.Contains(e.NewsId),
                })],
            };
        });

        table.Add(ApiPaths.NewsDetail, async request =>
        {
            var member = request.RequireMember;
            // Resolving the entry comes before the write, so a refused id leaves no read mark
            // behind.
            var e = Entry(content.News.News, request.Int("news_id"));
            // The 0 only gives WriteAsync a result to return, and it is dropped here. The mark is
            // awaited before the reply is built, so a failed write means no detail is returned.
            await server.Db.WriteAsync(async tx => { await BoardStore.MarkReadAsync(tx, member.MemberNo, BoardStore.News, e.NewsId); return 0; });
            return new NewsDetailResponseObject
            {
                news_id = e.NewsId,
                title = e.Title[request.Lang],
                body = e.Body[request.Lang],
                image = Image(e),
                public_start_at = e.PublicStartAt,
                elapsed_time = Elapsed(e, request.Lang),
                type = e.Type,
                buttons = Buttons(e, request.Lang, (url, name) => new NewsButtonObject { url = url, link_name = name }),
            };
        });

        table.Add(ApiPaths.InformationList, async request =>
        {
            var read = await server.Db.ReadAsync(tx => BoardStore.ReadAsync(tx, request.RequireMember.MemberNo, BoardStore.Information));
            var entries = Published(content.Information.Information);
            // The entries are already sorted latest first, so the first start time serves as
            // updated_at; with nothing published it is empty.
            return new InformationListResponseObject
            {
                updated_at = entries.Select(e => e.PublicStartAt).FirstOrDefault() ?? "",
                information = [.. entries.Select(e => new InformationObject
                {
                    information_id = e.InformationId, category = e.Category[request.Lang], title = e.Title[request.Lang],
                    body = e.Body[request.Lang], image = Image(e), public_start_at = e.PublicStartAt, elapsed_time = Elapsed(e, request.Lang),
                    type = e.Type, read_flag = read.Contains(e.InformationId), detail_flag = e.DetailFlag,
                })],
            };
        });

        table.Add(ApiPaths.InformationDetail, async request =>
        {
            var member = request.RequireMember;
            var e = Entry(content.Information.Information, request.Int("information_id"));
            await server.Db.WriteAsync(async tx => { await BoardStore.MarkReadAsync(tx, member.MemberNo, BoardStore.Information, e.InformationId); return 0; });
            return new InformationDetailResponseObject
            {
                news_id = e.InformationId,
                category = e.Category[request.Lang],
                title = e.Title[request.Lang],
                body = e.Body[request.Lang],
                image = Image(e),
                public_start_at = e.PublicStartAt,
                type = e.Type,
                buttons = Buttons(e, request.Lang, (url, name) => new InformationButtonObject { url = url, link_name = name }),
            };
        });

        table.Add(ApiPaths.UnreadCount, async request =>
        {
            var member = request.RequireMember;
            // Fetches both sets of read ids in a single transaction, so the two boards are counted
            // from one read.
            var (news, information) = await server.Db.ReadAsync(async tx =>
                (await BoardStore.ReadAsync(tx, member.MemberNo, BoardStore.News), await BoardStore.ReadAsync(tx, member.MemberNo, BoardStore.Information)));
            // Made into a list because it is counted twice below, which also makes both counts
            // work on the same entries.
            var unreadNews = Published(content.News.News).Where(e => !news.Contains(e.NewsId)).ToList();
            // Unread news is split by type: of three unread entries with one PersonalMessage,
            // news_everyone is 2 and news_person is 1. Information is not split, so its whole
            // unread count goes to information_everyone.
            return new UnreadCountResponseObject
            {
                news_everyone = unreadNews.Count(e => e.Type != BoardEntry.PersonalMessage),
                news_person = unreadNews.Count(e => e.Type == BoardEntry.PersonalMessage),
                information_everyone = Published(content.Information.Information).Count(e => !information.Contains(e.InformationId)),
                information_person = 0,
            };
        });
    }
}
