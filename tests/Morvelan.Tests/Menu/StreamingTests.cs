/*
 * Tests the music player's sound, its panels and its saved volume through the hub. OpenPlayer
 * installs the audio package, opens the hub and returns the dialog at its song list; Play then
 * picks a row and waits for the player panel. The sound checks read the static audio sources of
 * AudioManager, so they see the state the game itself plays from. The last test starts the game
 * twice on one profile to show what outlives a run.
 */
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Streaming;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Menu;

/// <summary>The music player opened from the hub, with the pieces downloaded as a returning player has them.</summary>
public class StreamingTests
{
    static StreamingDialog OpenPlayer(HubGame game)
    {
        var host = game.Host;
        // The package is put in place before the hub opens, so the song list finds its pieces
        // already there.
        game.Download((Def.AssetbundleName.AUDIO_STREAMING, Def.ASSET_BUNDLE_TYPE.audio));
        game.OpenHub();
        host.TapOn("Streaming");
        return host.Wait<StreamingDialog>(d => d.objStreamingList.ActiveSelf, "the song list");
    }

    static void Play(HubGame game, StreamingDialog player, int song)
    {
        // Songs count from 1 and rows from 0: song 3 is rows[2] and plays streaming_music_03.
        var row = player.rows[song - 1];
        HubGame.Reveal(game.Host, row.GameObject.FindChild("Play")!);
        game.Host.Press(row.GameObject.FindChild("Play")!);
        game.Host.Until(() => player.objStreamingPlayer.ActiveSelf, 5, "the player");
    }

    [Fact]
    public async Task APiecePlaysOverTheMutedMusicAPauseCarriesToTheNextAndClosingBringsTheMusicBack()
    {
        await using var game = await HubGame.StartAsync();
        var host = game.Host;
        var player = OpenPlayer(game);
        Assert.Equal(10, player.rows.Count);
        // Ten rows: the first nine have a bottom bar and the last has none, so the bar only
        // separates neighbours.
        Assert.Equal([.. Enumerable.Range(1, 9).Select(_ => true), false], player.rows.Select(r => r.objBottomBar.ActiveSelf));
        var hub = host.Find<Morvelan.Game.Menu.MenuController>();
        // The hub's buttons are locked while the dialog is open, and are checked to be free again
        // after it closes.
        Assert.False(hub.buttonStreaming.Interactable || hub.buttonTutorial.Interactable);

        Play(game, player, 3);
        var sample = AudioManager.audioSourceStreaming!;
        Assert.True(sample.IsPlaying);
        Assert.Equal("streaming_music_03", sample.Clip!.Name);
        Assert.EndsWith("jacket_03", Path.ChangeExtension(player.imgJacket.Sprite!.Name, null), StringComparison.Ordinal);
        Assert.True(AudioManager.audioSourceBgm!.Mute && AudioManager.audioSourceBgmInit!.Mute);
        // With the player panel open the dialog's close button is hidden; the panel has to be
        // closed first.
        Assert.False(player.objCloseButton.ActiveSelf);

        host.TapOn("MusicPause");
        Assert.False(sample.IsPlaying);
        host.TapOn("PlayerClose");
        Assert.False(sample.IsPlaying);
        // Closing the panel unmutes both music sources even though the piece was only paused.
        Assert.False(AudioManager.audioSourceBgm.Mute || AudioManager.audioSourceBgmInit.Mute);

        Play(game, player, 5);
        Assert.Equal("streaming_music_05", sample.Clip!.Name);
        // The pause outlives the panel: song 5 is loaded as the clip but stays silent, and the
        // panel offers play instead of pause.
        Assert.False(sample.IsPlaying);
        Assert.True(host.Find("MusicPlay") != null && host.Find("MusicPause") == null);
        host.TapOn("MusicPlay");
        Assert.True(sample.IsPlaying);
        host.TapOn("PlayerClose");
        host.TapOn("CloseDialog");
        host.Until(() => host.Find("StreamingDialog(Clone)") == null, 5, "the player to close");
        Assert.True(hub.buttonStreaming.Interactable && hub.buttonTutorial.Interactable);
        // The piece was playing when the panel closed, so closing must stop it as well.
        Assert.False(sample.IsPlaying);
    }

    [Fact]
    public async Task TheWordsAndTheFactsAreSwitchedEachOnItsOwnTheFactsCoveringTheWords()
    {
        await using var game = await HubGame.StartAsync();
        var host = game.Host;
        var player = OpenPlayer(game);
        Play(game, player, 2);
        host.TapOn("LyricSwitch");
        host.TapOn("InformationSwitch");
        Assert.True(player.objScrollLyric.ActiveSelf && player.objInformation.ActiveSelf);
        // Both open, the facts lie over the words on a ground nothing shows through.
        Assert.Equal(255, player.objInformation.SelfAndDescendants().Single(o => o.Name == "Shade").GetComponent<Fill>()!.Color.Alpha);
        // Switching the words off must leave the facts open, which shows the two switches share no
        // state.
        host.TapOn("LyricSwitch");
        Assert.True(!player.objScrollLyric.ActiveSelf && player.objInformation.ActiveSelf);
    }

    [Fact]
    public async Task TheVolumeIsKeptForTheNextStartAndTheAlbumPageIsInThePlayersLanguage()
    {
        // Profile and server are created outside both games, so the second start finds what the
        // first one saved. The first game is disposed before the second begins.
        using var profile = new TestProfile();
        await using var server = await Server.TestServer.StartAsync(builtPackages: true);
        await using (var game = await HubGame.StartAsync(Morvelan.Catalogue.Language.English, profile, server))
        {
            var player = OpenPlayer(game);
            Play(game, player, 1);
            var track = game.Host.Shown("SliderStreaming");
            var corners = track.Rect!.ScreenCorners();
            // Taps 0.8 of the way from corner 0 to corner 3 and halfway towards corner 1. For a
            // track 200 long and 20 high that is 160 along and 10 across, which sets the volume to
            // 0.8.
            game.Host.Tap(corners[0] + (corners[3] - corners[0]) * 0.8f + (corners[1] - corners[0]) * 0.5f);
            // Compared to two decimals, since a tap on the screen does not hit 0.8 exactly.
            Assert.Equal(0.8f, PlayerPrefsZor.GetFloat(K.VAL_AUDIO_VOLUME_STREAMING), 2);
            Assert.Equal(0.8f, AudioManager.audioSourceStreaming!.Volume, 2);
        }
        await using (var game = await HubGame.StartAsync(Morvelan.Catalogue.Language.English, profile, server))
        {
            var player = OpenPlayer(game);
            // The slider takes its value from the saved setting; nothing has been played in this
            // run.
            Assert.Equal(0.8f, player.objSliderStreaming.Value, 2);
            Assert.EndsWith("/album/en/?lang=en", StreamingPages.Album(), StringComparison.Ordinal);
            // The address follows the saved code at each call: "jp" becomes lang=ja and the en/
            // folder drops out, without a restart.
            PlayerPrefsZor.SetString(K.APP_LANGUAGE_CODE, "jp");
            Assert.EndsWith("/album/?lang=ja", StreamingPages.Album(), StringComparison.Ordinal);
        }
    }
}
