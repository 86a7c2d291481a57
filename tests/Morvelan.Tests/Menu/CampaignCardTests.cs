/*
 * Presses the hub's hidden campaign button twice and checks what the player sees and hears. The
 * first press must show three cards in order, each read once its animation has ended and then
 * tapped away to bring on the next. The second press must end quietly, with no card and no error
 * dialog.
 */
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Items;

namespace Morvelan.Tests.Menu;

/// <summary>The hub's hidden campaign on the real server: a card per granted item with its sound, once per player.</summary>
public class CampaignCardTests
{
    [Fact]
    public async Task EachGrantedItemGetsItsCardAndSoundTheCannonIncludedAndASecondPressGrantsNothing()
    {
        await using var game = await HubGame.StartAsync(Morvelan.Catalogue.Language.English);
        var host = game.Host;
        var hub = game.OpenHub();
        bool spinner = false;
        host.TapOn("CampaignSecret");
        var seen = new List<(int item, string name, string sound)>();
        for (int i = 0; i < 3; i++)
        {
            host.Until(() =>
            {
                // Gathers over all polls, so a spinner seen even once during the waits for the
                // cards fails the check at the end.
                spinner |= LoadingSpinnerController.Showing;
                return hub.ShowingCards && hub.animation_index == i && hub.animations[i].GameObject.ActiveSelf && !hub.animations[i].IsPlaying;
            }, 20, $"card {i + 1}");
            var card = hub.animations[i].GameObject.GetComponent<GetItem>()!;
            // Name and sound are read before the press, because the press plays its own sound on
            // the same source, as the check after the loop shows.
            seen.Add((hub.item_no[i], card.itemName.Value, AudioManager.audioSourceSe!.Clip!.Name));
            host.Press(card.GameObject.FindChild("Tap")!);
        }
        host.Until(() => !hub.ShowingCards, 5, "the cards to close");
        Assert.Equal([(2, "Thunder Lance", "se_get_raisou_2"), (3, "Signal Flare", "se_get_sinendan"), (8, "Cannon", "se_get_raisou_2")], seen);
        Assert.Equal("se_button_ok", AudioManager.audioSourceSe!.Clip!.Name);
        Assert.False(spinner);

        host.TapOn("CampaignSecret");
        host.Until(() => host.Quiet(), 20, "the second campaign call");
        host.Wait(0.5f);
        Assert.False(hub.ShowingCards);
        Assert.Null(host.Find("ErrorDialog(Clone)"));
        Assert.Equal(SceneNames.Menu, host.Scene());
    }
}
