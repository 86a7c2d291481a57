using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;
using Morvelan.Game.Items;
using Morvelan.Protocol;
using Morvelan.Tests.Server;

namespace Morvelan.Tests.Shop;

/// <summary>The owned-items dialog on the real server: counts in digits, an item's page, and the way to the shop.</summary>
public sealed class OwnItemsTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    [Fact]
    public async Task TheListCountsInDigitsAndAnItemsPageLeadsToTheShop()
    {
        var player = await fixture.Test.NewPlayerAsync("Owner1", "en");
        var no = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        // UPDATE touches only existing rows, so the new player must already have one for items 3
        // and 8.
        await fixture.Test.ExecAsync("UPDATE owned_items SET owned_number = 1500 WHERE item_id = 3 AND member_no = @0", no);
        await fixture.Test.ExecAsync("UPDATE owned_items SET owned_number = 0 WHERE item_id = 8 AND member_no = @0", no);
        using var host = TestGame.Start(new GameStart
        {
            Build = s =>
            {
                var root = Kit.Panel("Screen", Anchor.Fill());
                root.GameObject.AddComponent<Canvas>();
                s.Add(root.GameObject);
            },
            Server = fixture.Test.Server.BaseAddress.ToString().TrimEnd('/'),
            Language = Morvelan.Catalogue.Language.English,
            StandIns = [SceneNames.Shop],
            Prepare = () => PlayerPrefsZor.SetString(Def.PlayerPrefsKey.MEMBER_TOKEN, player.Token),
        });
        host.OnLoop(() => OwnItemDialog.Open(host.Root()));
        host.Until(() => host.Find("OwnItemList") != null, 10, "the owned items");
        var rows = host.Game.Scenes.AllObjects().Select(o => o.GetComponent<OwnItemItem>()).OfType<OwnItemItem>().ToDictionary(r => r.itemNo);
        // Reads the active digit images in array order and takes the last character of each
        // sprite's name, so three nines give "999".
        static string Shown(OwnItemItem r) => string.Concat(r.imgNums.Where(i => i.GameObject.ActiveSelf).Select(i => i.Sprite!.Name[^1]));
        // The stored 1500 is cut to 999 in the digits and in itemNum, and zero still shows one
        // digit.
        Assert.Equal(("999", "0", 999), (Shown(rows[3]), Shown(rows[8]), rows[3].itemNum));

        host.Press(rows[1]);
        Assert.Equal("Powers\u00a0up\u00a0your\u00a0attacks\u00a0for\u00a0the\u00a0rest\u00a0of\u00a0the\u00a0mission.", host.Find("DetailText")!.GetComponent<Text>()!.Value);
        // The item's page replaces the list until DetailBack is tapped.
        Assert.Null(host.Find("CloseDialog"));
        Assert.Null(host.Find("OwnItemList"));
        host.TapOn("DetailBack");
        Assert.NotNull(host.Find("OwnItemList"));

        host.Press(rows[4]);
        host.TapOn("ShopButton");
        host.InScene(SceneNames.Shop);
    }
}
