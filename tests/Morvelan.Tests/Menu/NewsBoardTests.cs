/*
 * Opens the news board from the hub of a freshly started game and reads its entries one by one, as
 * a player would. The first test follows the unread marks: a row loses its mark after its detail
 * is closed, and the hub's badge goes only after the whole board is. The second visits every row
 * and records what its detail showed, to find entries both with and without a picture and links.
 * Each step waits for the host to go quiet before the next tap.
 */
using Morvelan.Game.News;

namespace Morvelan.Tests.Menu;

/// <summary>The news board on the real server: badges for unread entries, cleared by reading them, on the board and the hub.</summary>
public class NewsBoardTests
{
    [Fact]
    public async Task ReadingEveryUnreadMessageClearsItsBadgeAndThenTheHubs()
    {
        await using var game = await HubGame.StartAsync();
        var host = game.Host;
        game.OpenHub();
        var hubBadge = host.Named("NoticeBadge");
        Assert.True(hubBadge.ActiveSelf, "a new player has personal messages waiting");

        host.TapOn("News");
        var board = host.Wait<NewsDialog>(d => d.Loaded && d.objNewsItemList.ActiveSelf, "the news list");
        host.Until(() => host.Quiet(), 20, "the list");
        var rows = board.dicNewsItem.Values.ToList();
        Assert.True(rows.Count >= 6, $"{rows.Count} entries");
        // A row counts as an unread message when its type image is visible and shows a news_type_2
        // sprite. The list is fixed here, before reading starts to hide those images.
        var messages = rows.Where(r => r.imgNewsType.GameObject.ActiveSelf && r.imgNewsType.Sprite!.Name.Contains("news_type_2", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(messages);
        // Rows of the other type are marked as well, and the loop below leaves them unopened; the
        // hub's badge must clear all the same.
        Assert.Contains(rows, r => r.imgNewsType.GameObject.ActiveSelf && r.imgNewsType.Sprite!.Name.Contains("news_type_1", StringComparison.Ordinal));

        foreach (var row in messages)
        {
            HubGame.Reveal(host, row.GameObject);
            host.Press(row.GameObject);
            host.Until(() => board.objNewsDetail.ActiveSelf && host.Quiet(), 20, "the detail");
            // While a detail is open the board's own close button is hidden, so the way out leads
            // through the list.
            Assert.False(board.objCloseDialog.ActiveSelf);
            Assert.Equal(row.textTitle.Value, board.textTitle.Value);
            host.TapOn("CloseDetail");
            host.Until(() => !row.imgNewsType.GameObject.ActiveSelf && host.Quiet(), 20, "the read mark");
        }
        Assert.True(hubBadge.ActiveSelf, "the hub re-checks only once the board has closed");
        host.TapOn("CloseDialog");
        host.Until(() => host.Find("NewsDialog(Clone)") == null && host.Quiet(), 20, "the board to close");
        host.Until(() => !hubBadge.ActiveSelf, 20, "the hub's badge to clear");
    }

    [Fact]
    public async Task ADetailWithoutAPictureOrLinksShowsNeitherAndOneWithThemShowsBoth()
    {
        await using var game = await HubGame.StartAsync(Morvelan.Catalogue.Language.English);
        var host = game.Host;
        game.OpenHub();
        host.TapOn("News");
        var board = host.Wait<NewsDialog>(d => d.Loaded && d.objNewsItemList.ActiveSelf, "the news list");
        host.Until(() => host.Quiet(), 20, "the list");
        var shown = new List<(bool picture, int links)>();
        foreach (var row in board.dicNewsItem.Values.ToList())
        {
            HubGame.Reveal(host, row.GameObject);
            host.Press(row.GameObject);
            host.Until(() => board.objNewsDetail.ActiveSelf && host.Quiet(), 20, "the detail");
            // A picture counts only if its object is active and its image component is enabled.
            shown.Add((board.imgDetail.GameObject.ActiveSelf && board.imgDetail.Enabled, board.listNewsUrlButton.Count));
            // The detail text must hold no ordinary space.
            Assert.DoesNotContain(' ', board.textDetail.Value);
            host.TapOn("CloseDetail");
            host.Until(() => !board.objNewsDetail.ActiveSelf && host.Quiet(), 20, "the list again");
            // Link buttons of the entry just read must not linger for the next; destroyed children
            // are passed over by the Alive check.
            Assert.DoesNotContain(board.objLinks.Transform.Children, c => c.GameObject.Alive && c.GameObject.ActiveSelf);
        }
        Assert.Contains((false, 0), shown);
        // The lists above are gathered over all rows, so this needs just one entry with a picture
        // and exactly two links.
        Assert.Contains(shown, s => s.picture && s.links == 2);
        Assert.Null(host.Find("ErrorDialog(Clone)"));
    }
}
