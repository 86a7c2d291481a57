/*
 * Plays a fight against a scripted server whose answers to an item use or to the battle's result
 * are failures or refusals, and checks what the fight keeps. Battle starts the game straight in
 * the battle scene and returns once the player can move; the menu tests start from it too. A test
 * scripts the server's answers, sets off one request, closes the error dialog through CloseDialog,
 * then compares item counts, phase and the number of requests the server saw. The caller disposes
 * both the server and the returned host.
 */
using Morvelan.Catalogue;
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Protocol;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Tests.Battle;

/// <summary>In-battle requests that fail: the way to the server is asked again, a refusal is not.</summary>
public class BattleFailureTests
{
    /// <summary>
    /// The tests find item 3 under ItemID.SHINENDAN and item 2 under ItemID.RAISOH_NORMAL, so they
    /// start with three and one of these.
    /// </summary>
    const string Items = """{"ok":true,"items":[{"item_id":2,"owned_number":1},{"item_id":3,"owned_number":3},{"item_id":4,"owned_number":1}]}""";
    const string NoEffect = """{"ok":true,"items":[]}""";

    public static (HeadlessHost host, BattleDirector d) Battle(ScriptedServer server, bool withShop = true)
    {
        var host = TestGame.Start(new GameStart
        {
            Scene = BattleScene.Name,
            Server = server.Origin,
            Language = Language.English,
            StandIns = [.. BattleOnServer.Neighbours.Where(n => withShop || n != "ShopScene")],
            Install = g => { if (!withShop) g.Scenes.RemoveScene("ShopScene"); },
            Prepare = () =>
            {
                PlayerPrefsZor.SetString(Def.PlayerPrefsKey.MEMBER_TOKEN, "token");
                DataManager.SaveEnemy(new EnemyObject { enemy_id = 111, enemy_image = "gam_komaroth", enemy_class = 3, width = .42f, height = .95f, weak_point_x = .5f, weak_point_z = .75f, hp = 1075 });
            },
        });
        var d = GameObject.FindObjectOfType<BattleDirector>()!;
        // Callers tap buttons right after this returns, so the set-up must be over and a move open
        // for input.
        host.Until(() => d.State.SubPhase == S.MOVE_INPUT, 20, "move input");
        return (host, d);
    }

    static ErrorDialog? Dialog => GameObject.FindObjectOfType<ErrorDialog>();

    static void CloseDialog(HeadlessHost host)
    {
        // The dialog counts as there only once its Close button is active. The wait then outlasts
        // its opening, and waiting for it to be gone keeps a second call from finding the same
        // dialog again.
        host.Until(() => Dialog is { } e && e.GameObject.FindChild("Close") is { ActiveInHierarchy: true }, 10, "the error dialog");
        host.Wait(DialogFrame.OpenSeconds + 0.1f);
        host.Tap(Dialog!.GameObject.FindChild("Close")!);
        host.Until(() => Dialog == null, 5, "the dialog to close");
    }

    [Fact]
    public void AnItemUseThatFailsOnTheWayIsAskedAgainWithTheFightFrozenAndCountsOnlyOnSuccess()
    {
        // The item use is answered in order: two empty 503s, then a success that leaves two. Each
        // 503 brings up a dialog, and closing it sends the request again, hence two dialogs and
        // three requests.
        using var server = new ScriptedServer()
            .On("/api/user/item", (200, Items)).On("/api/item/effect", (200, NoEffect))
            .On("/api/item/used", (503, ""), (503, ""), (200, """{"ok":true,"owned_number":2}"""));
        var (host, d) = Battle(server);
        using var game = host;
        host.Tap(d.Hud.ShinendanButton);
        CloseDialog(host);
        // After the first failure nothing is spent: the count is still three and the support fire
        // has not begun.
        Assert.Equal(3, d.State.OwnedItems[ItemID.SHINENDAN]);
        Assert.Equal(BATTLE_PHASE.MOVE, d.State.Phase);
        CloseDialog(host);
        host.Until(() => d.State.Phase == BATTLE_PHASE.HELP, 5, "the support fire");
        Assert.Equal(3, server.CountOf("/api/item/used"));
        Assert.Equal(2, d.State.OwnedItems[ItemID.SHINENDAN]);
        Assert.Equal(1, Morvelan.Engine.Time.timeScale);
    }

    [Fact]
    public void ARefusedItemIsNotUsedAndItsCountIsReadAgain()
    {
        // The refusal comes with status 200, so only ok:false in the body marks it. The second
        // item list, with none owned, is where the count of zero comes from.
        using var server = new ScriptedServer()
            .On("/api/user/item", (200, Items), (200, """{"ok":true,"items":[{"item_id":2,"owned_number":0}]}"""))
            .On("/api/item/effect", (200, NoEffect))
            .On("/api/item/used", (200, """{"ok":false,"error":"You have none of that item."}"""));
        var (host, d) = Battle(server);
        using var game = host;
        host.Tap(d.Hud.PowerupButton);
        CloseDialog(host);
        host.Until(() => !d.State.ButtonFlag, 5);
        Assert.Equal(1, server.CountOf("/api/item/used"));
        Assert.Equal(0, d.State.OwnedItems[ItemID.RAISOH_NORMAL]);
        Assert.Equal(BATTLE_PHASE.MOVE, d.State.Phase);
        Assert.False(d.State.Powerup);
        Assert.False(d.Hud.PowerupButton.ActiveSelf);
        Assert.Equal(1, Morvelan.Engine.Time.timeScale);
    }

    [Fact]
    public void ARefusedResultGoesOnToTheResultSceneAfterTheDialog()
    {
        using var server = new ScriptedServer()
            .On("/api/user/item", (200, Items)).On("/api/item/effect", (200, NoEffect))
            .On("/api/battle", (200, """{"ok":false,"error":"That Vorag is not standing."}"""));
        var (host, d) = Battle(server);
        using var game = host;
        // The call is started on the game's loop and its result dropped, because the test has to
        // close the dialog while it is still under way.
        _ = host.OnLoop(() => d.GoToResult("lose"));
        CloseDialog(host);
        host.Until(() => host.Game.Scenes.Active?.Name == "BattleResultScene", 10, "the result scene");
        Assert.Equal(1, server.CountOf("/api/battle"));
        // A refused result skips reading the user again, yet the outcome is still stored for the
        // next scene.
        Assert.Equal(0, server.CountOf("/api/user/show"));
        Assert.Contains("result=lose", server.Requests.Single(r => r.Path == "/api/battle").Body);
        Assert.Contains("evaluation=0", server.Requests.Single(r => r.Path == "/api/battle").Body);
        Assert.Equal("lose", PlayerPrefsZor.GetString(Def.PlayerPrefsKey.BATTLE_RESULT));
    }
}
