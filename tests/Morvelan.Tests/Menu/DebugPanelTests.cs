/*
 * Opens the hub as a registered player and works the developer panel: who can see its button, what
 * each reset forgets, the music order list and the deletion of the cache. OpenPanel is the way in
 * for the tests that need the panel, while the visibility test leaves the switch alone. Panel
 * buttons are found by the names of the FUNC_NUM members, so renaming a member without its button
 * breaks these tests.
 */
using Morvelan.Engine.Input;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Developer;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Menu;

/// <summary>The developer panel behind the development switch, and what each of its resets keeps.</summary>
public class DebugPanelTests
{
    static DebugDialog OpenPanel(HubGame game)
    {
        // The switch has to be in place before the hub opens, so that the hub finds it on and
        // DebugButton can be tapped.
        game.Host.Game.Platform.Extra[typeof(DebugSwitch)] = new DebugSwitch(true);
        game.OpenHub();
        game.Host.TapOn("DebugButton");
        return game.Host.Wait<DebugDialog>(_ => true, "the panel");
    }

    [Fact]
    public async Task PlayersNeverSeeTheButtonAndADevelopmentBuildShowsItToTheChord()
    {
        await using var game = await HubGame.StartAsync();
        var host = game.Host;
        game.OpenHub();
        var button = host.Named("DebugButton");
        Assert.False(button.ActiveInHierarchy);
        // Tab goes down and stays down while D is pressed, which makes the chord. The button may
        // then appear only if the build is a development one.
        host.Game.Input.Enqueue(new KeyEvent(Key.Tab, true));
        host.Key(Key.D);
        Assert.Equal(DebugSwitch.IsDevelopmentBuild, button.ActiveInHierarchy);
    }

    [Theory]
    // the function, the scene it leads to, whether the account and the language are kept
    [InlineData(DebugDialog.FUNC_NUM.RESET_INIT, SceneNames.Splash, false, false)]
    [InlineData(DebugDialog.FUNC_NUM.RESET_LANG_SET, SceneNames.Splash, true, false)]
    [InlineData(DebugDialog.FUNC_NUM.RESET_TUTORIAL, SceneNames.TopMenu, true, true)]
    public async Task EachResetForgetsWhatItSaysAndNoMore(DebugDialog.FUNC_NUM function, string scene, bool account, bool language)
    {
        await using var game = await HubGame.StartAsync();
        var host = game.Host;
        // PlayerPrefsZor is called without naming a game, so this game is made the current one
        // first.
        host.Game.MakeCurrent();
        // Kept from before the reset, since afterwards it may be gone; a forgotten token reads as
        // an empty string.
        var token = PlayerPrefsZor.GetString(K.MEMBER_TOKEN);
        PlayerPrefsZor.SetBool(K.IS_LANGUAGE_SET, true);
        OpenPanel(game);
        host.TapOn(function.ToString());
        host.Until(() => host.Scene() == scene, 10, scene);
        Assert.Equal(account ? token : "", PlayerPrefsZor.GetString(K.MEMBER_TOKEN));
        Assert.Equal(language, PlayerPrefsZor.GetBool(K.IS_LANGUAGE_SET));
        if (function == DebugDialog.FUNC_NUM.RESET_TUTORIAL) Assert.False(PlayerPrefsZor.GetBool(K.IS_SHOW_TUTORIAL));
    }

    [Fact]
    public async Task TheMusicOrderListsTenTracksLabelledOneToTenAndStaysOpen()
    {
        await using var game = await HubGame.StartAsync();
        var panel = OpenPanel(game);
        game.Host.TapOn(nameof(DebugDialog.FUNC_NUM.BGM_LIST));
        Assert.True(panel.objBgmList.ActiveSelf && panel.Alive);
        var lines = panel.BgmListText().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first two lines are skipped as they hold no track. The label is the number before
        // the first dot and the track the one in the last brackets, so "3. Name [7]" gives label 3
        // and track 7; a line must end with its bracket.
        var tracks = lines[2..].Select(l => (label: int.Parse(l[..l.IndexOf('.')], System.Globalization.CultureInfo.InvariantCulture), track: int.Parse(l[(l.LastIndexOf('[') + 1)..^1], System.Globalization.CultureInfo.InvariantCulture))).ToList();
        Assert.Equal([.. Enumerable.Range(1, 10)], tracks.Select(t => t.label));
        // Sorting first checks that each track from 1 to 10 occurs exactly once, whatever the
        // order. The exact order is compared only while IsActiveBgmInit holds.
        Assert.Equal([.. Enumerable.Range(1, 10)], tracks.Select(t => t.track).Order());
        if (Morvelan.Game.Core.Audio.AudioManager.Instance.IsActiveBgmInit()) Assert.Equal(DebugDialog.FirstRunOrder, tracks.Select(t => t.track));
        game.Host.Press(panel.objBgmList);
        Assert.False(panel.objBgmList.ActiveSelf);
    }

    [Fact]
    public async Task DeletingTheCacheLeavesNoPackageLoadedAndClosesThePanel()
    {
        await using var game = await HubGame.StartAsync();
        // One audio package is fetched first, so that there is something to delete.
        game.Download((Def.AssetbundleName.AUDIO_STREAMING, Def.ASSET_BUNDLE_TYPE.audio));
        var panel = OpenPanel(game);
        game.Host.TapOn(nameof(DebugDialog.FUNC_NUM.DELETE_CACHE));
        game.Host.Until(() => !panel.Alive, 5, "the panel to close");
        Assert.Empty(game.Host.OnLoop(() => Morvelan.Game.Core.Packages.AssetbundleManager.Instance.GetAllLoadedAssetbundles()));
    }
}
