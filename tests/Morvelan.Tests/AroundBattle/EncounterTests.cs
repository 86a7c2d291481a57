/*
 * Checks the encounter's rules at two levels. Slot positions, picture choice and cannon targets
 * are asked of VoragsDirector's static methods with plain values, while the layouts and the
 * practice encounter run in the headless game. The practice tests start through Practice, without
 * a server address, and first meet a tutor page that keeps the phase at WAIT. They tap its OK
 * button and wait for NO_SELECT before they expect a tap on a Vorag to select it.
 */
using System.Numerics;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Game.Encounter;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.AroundBattle;

/// <summary>The encounter's lines, its targets, and the practice encounter as a player taps it.</summary>
public sealed class EncounterTests
{
    /// <summary>
    /// The range is the half width, so a slot is 2 * range / n wide and an entry stands at its
    /// middle. Five entries over 17 get slots of 6.8, and the first stands at -17 + 3.4 = -13.6.
    /// </summary>
    [Theory]
    [InlineData(5, 17, new[] { -13.6f, -6.8f, 0, 6.8f, 13.6f })]
    [InlineData(1, 17, new[] { 0f })]
    [InlineData(2, 4, new[] { -2f, 2f })]
    public void EntriesStandInTheMiddleOfEqualSlots(int n, float range, float[] xs)
    {
        for (int i = 0; i < n; i++) Assert.Equal(xs[i], VoragsDirector.SlotX(i, n, range), 3);
    }

    /// <summary>
    /// The expected pictures are the id modulo the count: 19 % 8 = 3, 19 % 12 = 7 and 19 % 20 = 19.
    /// </summary>
    [Theory]
    [InlineData(19, 8, false, 3, 0.07f)]
    [InlineData(19, 12, true, 7, 0.23f)]
    // A master naming more pictures than widths: the picture is its own, the width list wraps.
    [InlineData(19, 20, false, 19, 0.07f)]
    public void TownsfolkPicturesAndWidthsComeFromTheirId(int id, int count, bool help, int picture, float width)
    {
        // Eight widths for the figures and twelve for the cries. In the third case picture 19 is
        // past the end of the eight, so its width comes from 19 % 8 = 3, which is 0.07.
        float[] hostage = [0.10f, 0.12f, 0.13f, 0.07f, 0.11f, 0.07f, 0.11f, 0.13f];
        float[] bubble = [0.21f, 0.18f, 0.21f, 0.18f, 0.16f, 0.20f, 0.18f, 0.23f, 0.16f, 0.20f, 0.18f, 0.23f];
        var (k, w) = VoragsDirector.PictureOf(id, count, help ? bubble : hostage);
        Assert.Equal(picture, k);
        Assert.Equal(width, w, 3);
    }

    [Fact]
    public void BossesTownsfolkAndTheBeatenAreNoCannonTargets()
    {
        EnemyObject E(int id, int cls = 1, bool deleted = false) => new() { enemy_id = id, enemy_class = cls, delete_flag = deleted };
        // Classes 1 and 3 stay, in the order given; the boss, the townsperson and the deleted
        // enemy drop out.
        Assert.Equal([1, 4], VoragsDirector.GetCannonTargetEnemyIDList([E(1), E(2, EnemyClass.CLASS_BOSS), E(3, EnemyClass.CLASS_RESCUE), E(4, 3), E(5, deleted: true)]));
    }

    /// <summary>
    /// Each entry opens a layout by name, with its expected number of billboards and how many of
    /// them are bosses.
    /// </summary>
    [Theory]
    [InlineData("Encounter.SelfTest", 20, 0)]
    [InlineData("Encounter.SelfTest.Boss", 11, 1)]
    [InlineData("Encounter.SelfTest.Memories", 1, 0)]
    public void TheDevelopersLayoutStandsItsTestVoragsInPlaceOfTheLines(string entry, int count, int bosses)
    {
        using var host = TestGame.Open(entry);
        var standing = host.Billboards().ToList();
        Assert.Equal(count, standing.Count);
        Assert.Equal(bosses, standing.Count(v => v.GetEnemy()!.enemy_class == EnemyClass.CLASS_BOSS));
        Assert.Empty(host.Game.Resources.Missing);
    }

    /// <summary>
    /// AroundGame.At first sets the practice flag to false and runs prepare last, so the value set
    /// here is the one that holds. The caller owns the host and must dispose it.
    /// </summary>
    static HeadlessHost Practice(string[]? absent = null) =>
        TestGame.Start(AroundGame.At(VoragsDirector.SceneName, prepare: () => PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_FLAG, true), absent: absent));

    [Fact]
    public void AMenuThatIsNotThereLeavesTheEncounterToPlay()
    {
        using var host = Practice(absent: ["MenuScene"]);
        var d = host.Find<VoragsDirector>();
        host.Until(() => d.Hud.TutorOKButton.GameObject.ActiveSelf, 5, "the OK button");
        host.Tap(d.Hud.TutorOKButton);
        host.Until(() => d.State.Phase == VORAGS_PHASE.NO_SELECT, 2, "the page to fade");
        host.Tap(host.Named("MenuButton"));
        host.Step();
        Assert.Equal((VoragsDirector.SceneName, VORAGS_PHASE.NO_SELECT), (host.Scene(), d.State.Phase));
        host.Tap(Steps.ScreenPointOf(host.Billboards().First()));
        Assert.Equal(VORAGS_PHASE.SELECTED, d.State.Phase);
    }

    [Fact]
    public void PracticePageOpensAfterItsWaitAndHoldsEverythingUntilItHasFaded()
    {
        using var host = Practice();
        var d = host.Find<VoragsDirector>();
        // In practice the cannon is shown as a mere picture, with its button switched off.
        Assert.False(d.Hud.CannonButton.GameObject.ActiveSelf);
        Assert.True(d.Hud.CannonImage.GameObject.ActiveSelf);
        // The two waits bracket the opening of the page: nothing at 1.4 s, open by 1.6 s.
        host.Wait(1.4f);
        Assert.Equal("", d.State.TutorNo);
        host.Wait(0.2f);
        Assert.Equal(VoragsDirector.TUTOR_NO_SELECT, d.State.TutorNo);

        // While the page is up, the back seal and the Vorags are out of reach.
        host.Tap(host.Named("BackButton"));
        host.Tap(Steps.ScreenPointOf(host.Billboards().First()));
        Assert.Equal(VoragsDirector.SceneName, host.Scene());
        Assert.Equal(VORAGS_PHASE.WAIT, d.State.Phase);

        host.Until(() => d.Hud.TutorOKButton.GameObject.ActiveSelf, 2, "the OK button");
        host.Tap(d.Hud.TutorOKButton);
        // The phase must turn from WAIT to NO_SELECT within 0.6 s of the OK tap. The same back
        // button that did nothing under the page then leads to the top menu.
        host.Wait(0.6f);
        Assert.Equal(VORAGS_PHASE.NO_SELECT, d.State.Phase);
        host.Tap(host.Named("BackButton"));
        host.Step();
        Assert.Equal("TopMenuScene", host.Scene());
    }

    [Fact]
    public void ADragOrALongPressIsNoTap()
    {
        using var host = Practice();
        var d = host.Find<VoragsDirector>();
        host.Until(() => d.Hud.TutorOKButton.GameObject.ActiveSelf, 5, "the OK button");
        host.Tap(d.Hud.TutorOKButton);
        host.Until(() => d.State.Phase == VORAGS_PHASE.NO_SELECT, 2, "the page to fade");
        // Measured once and used for both presses, which holds only while the camera stays where
        // it is.
        var at = Steps.ScreenPointOf(host.Billboards().First());

        // Two pixels of drag released after a tenth of a second, then a press held 0.3 s: neither selects.
        host.PointerDown(at);
        host.Wait(0.1f);
        host.PointerMove(at + new Vector2(2, 0));
        host.PointerUp(at + new Vector2(2, 0));
        host.Step();
        host.PointerDown(at);
        host.Wait(0.3f);
        host.PointerUp(at);
        host.Step();
        Assert.Equal(VORAGS_PHASE.NO_SELECT, d.State.Phase);

        // A drag moves the camera by its tuned share of the screen; then a plain tap picks the Vorag.
        var x = d.State.CameraX;
        host.Drag(new Vector2(500, 600), new Vector2(320, 600));
        // The pointer goes 180 pixels to the left, so the camera goes right by 180 / screen width
        // of DRAG_WORLD_UNITS_PER_SCREEN. On a screen 720 wide that would be a quarter of it.
        Assert.Equal(x + 180 / host.ScreenSize.X * VoragsDirector.DRAG_WORLD_UNITS_PER_SCREEN, d.State.CameraX, 2);
        // The same drag backwards undoes the scroll, and the tap point is then worked out afresh
        // from the billboard.
        host.Drag(new Vector2(320, 600), new Vector2(500, 600));
        host.Tap(Steps.ScreenPointOf(host.Billboards().First()));
        Assert.Equal(VORAGS_PHASE.SELECTED, d.State.Phase);
        Assert.NotNull(d.State.SelectedEnemy);
    }
}
