/*
 * Drives the battle by waiting for a sub-phase, acting on the screen and reading state, gauges and
 * prompts back from the director. Practice builds the scene with a practice enemy, and the tests
 * then either read the tutorial pages as a player would or skip them with LeavePracticePages.
 * StartAt moves the fight to a chosen point, after which the game's own transitions carry it on.
 * Time passes only as the host steps, so the order of waits and taps decides what each test sees.
 */
using System.Numerics;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Tests.Battle;

/// <summary>The practice battle (no server) fought headless on the manual clock, by taps and swipes at positions.</summary>
public class BattleFightTests
{
    /// <summary>
    /// The caller disposes the returned host.
    /// </summary>
    static HeadlessHost Practice(out BattleDirector director)
    {
        var host = TestGame.Start(scene =>
        {
            // The practice flag and the enemy are stored before the scene is built, so that the
            // battle finds them when it starts.
            PlayerPrefsZor.SetBool(Def.PlayerPrefsKey.PRACTICE_BATTLE_FLAG, true);
            DataManager.SaveEnemy(DataManager.GetPractceEnemies().enemies2![0]);
            BattleScene.Build(scene);
        });
        host.Step();
        director = GameObject.FindObjectOfType<BattleDirector>()!;
        return host;
    }

    /// <summary>
    /// Leaves 0.01 seconds of the camera's rise, so the next frames end it and the game enters the
    /// attack by its own path instead of being put there.
    /// </summary>
    static void ToAttackInput(HeadlessHost host, BattleDirector d)
    {
        d.LeavePracticePages();
        host.Wait(1);
        d.StartAt(BATTLE_PHASE.MOVE, S.MOVE_CAMERA_UP, 0.01f);
        host.Until(() => d.State.SubPhase == S.ATTACK_INPUT, 20);
    }

    /// <summary>A press and release on the attack button that lets almost no time pass.</summary>
    static void QuickTap(HeadlessHost host, GameObject button)
    {
        // The two steps together last 0.00002 seconds, so the ring stays practically where the
        // caller brought it.
        var at = HeadlessHost.CenterOf(button);
        host.PointerDown(at);
        host.Step(1e-5f);
        host.PointerUp(at);
        host.Step(1e-5f);
    }

    [Fact]
    public void AnExactTapAtStepOneDeals100AndARunOutTargetMisses()
    {
        using var host = Practice(out var d);
        ToAttackInput(host, d);
        var a = d.State.InputTimeInAttack;
        // Let the ring close: step until the target time is just past a whole cycle, then bring it to it.
        host.Until(() => d.State.TargetTime % a is > 0.001f and < 0.06f && d.State.TargetTime < d.State.TargetMaxTime - a, 10);
        // TargetTime runs down at twice the clock's rate, hence the half. With 0.05 left of a
        // cycle, a step of 0.0249 takes off 0.0498 and leaves 0.0002. The quick tap uses up less
        // than that, so it still falls in the same cycle.
        host.Step((d.State.TargetTime % a - 0.0002f) / 2);
        QuickTap(host, d.Hud.AttackButton);
        host.Step();
        Assert.Equal([100], d.State.DamageList);
        Assert.Equal(1575 - 100, d.Gauges.VoragHp);
        Assert.True(d.State.AttackSuccess);

        // The second target gets no tap. HP is read only once it is open, so the difference below
        // is the cost of this one miss, and the damage list gains no entry.
        host.Until(() => d.State.SubPhase == S.ATTACK_INPUT, 20);
        var hp = d.Gauges.Hp;
        host.Until(() => d.State.SubPhase == S.ATTACK_ACTION, 30);
        Assert.Equal([100], d.State.DamageList);
        Assert.Equal(hp - d.Tuning.DamagedInAttack, d.Gauges.Hp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwipeTheShownWayDodgesAndAMissedDodgeCostsHp(bool swipe)
    {
        // An assault time of zero makes the assault due at once.
        using var host = Practice(out var d);
        d.LeavePracticePages();
        host.Wait(2);
        d.StartAt(new BattleStart { AssaultTime = 0 });
        // The dodge window shrinks by 0.1 with each assault down to a floor of 0.4, and PhaseTime
        // counts down. At a rate of 1 after two assaults, m is 0.8, so the test waits until under
        // 1.28 seconds are left before it swipes.
        var m = MathF.Max(d.Tuning.InputAssaultTimeRate - 0.1f * d.State.AssaultCount, 0.4f);
        host.Until(() => d.State.SubPhase == S.ASSAULT_CUTIN && d.State.PhaseTime < 1.6f * m, 10);
        if (swipe)
        {
            var from = new Vector2(360, 640);
            // Screen Y grows upwards here, so a swipe up adds to it.
            var way = d.State.AvoidDirection switch
            {
                DIRECTION.UP => new Vector2(0, 200),
                DIRECTION.DOWN => new Vector2(0, -200),
                DIRECTION.LEFT => new Vector2(-200, 0),
                _ => new Vector2(200, 0),
            };
            host.Drag(from, from + way);
        }
        host.Until(() => d.State.SubPhase == S.ASSAULT_ACTION, 10);
        Assert.Equal(swipe ? 100 : 100 - d.Tuning.DamagedInMove, d.Gauges.Hp);
    }

    [Fact]
    public void ThePracticePagesGateEachActionUntilRead()
    {
        using var host = Practice(out var d);
        host.Wait(1);
        // The pause button is found beside the pause menu's backing, under the same parent. Its
        // tap must do nothing this early in the practice.
        host.Tap(d.Hud.PauseBackImage.GameObject.Transform.Parent!.GameObject.FindChild("PauseButton")!);
        Assert.False(d.State.Pause);
        host.Until(() => d.State.TutorNo == BattleDirector.TUTOR_NO_JUMP, 5);
        host.Until(() => d.Hud.TutorOKButton.GameObject.ActiveSelf, 2);
        // While the page is open nothing moves on; help and power-up stay refused once it is read.
        var before = d.State.SubPhase;
        host.Wait(1);
        Assert.Equal(before, d.State.SubPhase);
        host.Tap(d.Hud.TutorOKButton);
        host.Until(() => d.State.TutorNo == "" && d.State.LastTutorNo == BattleDirector.TUTOR_NO_JUMP, 2);
        // The hand of the jump prompt points at the jump button.
        Assert.True(d.Hud.TutorTapJumpImage.GameObject.ActiveSelf);
        // The fingertip is taken 30 pixels above the middle of the hand's picture, and may miss
        // the button's centre by up to 10.
        var fingertip = HeadlessHost.CenterOf(d.Hud.TutorTapJumpImage.GameObject) + new Vector2(0, 30);
        Assert.InRange(Vector2.Distance(fingertip, HeadlessHost.CenterOf(d.Hud.JumpButton)), 0, 10);
        // Called directly on the loop, not through buttons, so it is the actions themselves that
        // must refuse.
        host.OnLoop(d.Help);
        host.OnLoop(d.Powerup);
        Assert.Equal(BATTLE_PHASE.MOVE, d.State.Phase);
        host.Until(() => d.State.MarkerShown && d.State.SubPhase == S.MOVE_INPUT, 5);

        // A page open again stands between the player and the jump button and the world.
        d.OpenTutor(BattleDirector.TUTOR_NO_JUMP);
        host.Until(() => d.Hud.TutorOKButton.GameObject.ActiveSelf, 2);
        host.Tap(d.Hud.JumpButton);
        // The pattern only names the projected point so that its X and Y can be used; it matches
        // whatever the value, so the default is not reached.
        host.Tap(d.State.ScreenPointOf(d.State.MarkerPosition) is var m ? new Vector2(m.X, m.Y) : default);
        Assert.Equal(S.MOVE_INPUT, d.State.SubPhase);
        host.Tap(d.Hud.TutorOKButton);
        host.Until(() => d.State.TutorNo == "" && d.State.MarkerShown, 5);

        var gas = d.Gauges.Gas;
        host.Tap(d.Hud.JumpButton);
        Assert.Equal(S.MOVE_PLAYER_ACTION_START, d.State.SubPhase);
        // The gas is not yet taken when the jump starts, so the test waits for the gauge to drop
        // before comparing the exact cost.
        host.Until(() => d.Gauges.Gas < gas, 3);
        Assert.Equal(gas - d.Tuning.UseGasInMove, d.Gauges.Gas);
        Assert.True(d.Gauges.Help > 0);
    }

    [Fact]
    public void TheFlarePageFallingDueMidJumpWaitsForTheLandingAndFlareThenAnswers()
    {
        using var host = Practice(out var d);
        host.Until(() => d.Hud.TutorOKButton.GameObject.ActiveSelf, 5);
        host.Tap(d.Hud.TutorOKButton);
        host.Until(() => d.State.TutorNo == "" && d.State.MarkerShown && d.State.SubPhase == S.MOVE_INPUT, 5);
        host.Tap(d.Hud.JumpButton);
        Assert.Equal(S.MOVE_PLAYER_ACTION_START, d.State.SubPhase);
        // The Flare page falls due while the jump is in the air.
        d.StartAt(new BattleStart { NextTutorNo = BattleDirector.TUTOR_NO_SHINENDAN, TutorIn = 0.05f, Help = 100 });
        // The help gauge was set by hand, so the button's check is run by hand as well.
        d.CheckHelpButton();
        host.Until(() => d.State.TutorNo == BattleDirector.TUTOR_NO_SHINENDAN, 10, "the Flare page");
        // The page is due after 0.05 seconds but opens only when the move is back at input, which
        // shows that it waited for the landing.
        Assert.Equal(S.MOVE_INPUT, d.State.SubPhase);
        host.Until(() => d.Hud.TutorOKButton.GameObject.ActiveSelf, 2);
        host.Tap(d.Hud.TutorOKButton);
        host.Until(() => d.State.TutorNo == "" && d.Hud.TutorTapShinendanImage.GameObject.ActiveSelf, 2);
        // The tap must both start the support fire and put the prompting hand away.
        host.Tap(d.Hud.HelpButton);
        Assert.Equal(BATTLE_PHASE.HELP, d.State.Phase);
        Assert.False(d.Hud.TutorTapShinendanImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheJumpAndFlareHandsAreGoneOnceTheAttackBegins()
    {
        using var host = Practice(out var d);
        host.Until(() => d.Hud.TutorOKButton.GameObject.ActiveSelf, 5);
        host.Tap(d.Hud.TutorOKButton);
        host.Until(() => d.State.TutorNo == "" && d.Hud.TutorTapJumpImage.GameObject.ActiveSelf, 5);
        d.StartAt(new BattleStart { NextTutorNo = BattleDirector.TUTOR_NO_SHINENDAN, TutorIn = 0.05f, Help = 100 });
        d.CheckHelpButton();
        host.Until(() => d.Hud.TutorOKButton.GameObject.ActiveSelf, 5, "the Flare page");
        host.Tap(d.Hud.TutorOKButton);
        host.Until(() => d.State.TutorNo == "" && d.Hud.TutorTapShinendanImage.GameObject.ActiveSelf, 2);
        Assert.True(d.Hud.TutorTapJumpImage.GameObject.ActiveSelf);

        // The jump reaches the Vorag: the camera looks up and the attack begins, with both hands still out.
        d.StartAt(BATTLE_PHASE.MOVE, S.MOVE_CAMERA_UP, 0.01f);
        host.Until(() => d.State.Phase == BATTLE_PHASE.ATTACK, 2);
        // Checked as the attack phase begins and again at its first input, so a hand that came
        // back in between would be caught.
        Assert.False(d.Hud.TutorTapJumpImage.GameObject.ActiveSelf);
        Assert.False(d.Hud.TutorTapShinendanImage.GameObject.ActiveSelf);
        host.Until(() => d.State.SubPhase == S.ATTACK_INPUT, 20);
        Assert.False(d.Hud.TutorTapJumpImage.GameObject.ActiveSelf);
        Assert.False(d.Hud.TutorTapShinendanImage.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, DIRECTION.UP)]
    [InlineData(2, DIRECTION.LEFT)]
    [InlineData(3, DIRECTION.DOWN)]
    [InlineData(14, DIRECTION.RIGHT)]
    public void TheDodgePagesHandSwipesTheWayTheArrowAsks(int seed, DIRECTION rolled)
    {
        using var host = Practice(out var d);
        // The seed is set before the dodge direction is rolled. A change to how many random
        // numbers the game draws before that roll can change which way a seed gives, and the rows
        // above must then be chosen anew.
        host.Game.Random.Reseed(seed);
        host.Until(() => d.Hud.TutorOKButton.GameObject.ActiveSelf, 5);
        host.Tap(d.Hud.TutorOKButton);
        host.Until(() => d.State.TutorNo == "" && d.State.MarkerShown && d.State.SubPhase == S.MOVE_INPUT, 5);
        host.Tap(d.Hud.JumpButton);
        host.Until(() => d.State.TutorNo == BattleDirector.TUTOR_NO_ASSAULT, 20, "the dodge page");
        host.Until(() => d.Hud.TutorOKButton.GameObject.ActiveSelf, 2);
        host.Tap(d.Hud.TutorOKButton);
        host.Until(() => d.Hud.TutorSwipeImage.GameObject.ActiveSelf, 5, "the swipe prompt");

        // The picture swipes right; turned and mirrored, it must swipe the arrow's way.
        var t = d.Hud.TutorSwipeImage.Transform;
        // Turns the picture's rightward axis by its angle, with a negative X scale mirroring it
        // first. A scale of -1 at 0 degrees gives (-1, 0), left; a scale of 1 at 90 degrees gives
        // (0, 1), up. Normalizing drops the picture's size.
        var way = Vector2.Normalize(Vector2.TransformNormal(new Vector2(t.LocalScale.X, 0), Matrix3x2.CreateRotation(t.LocalEulerAngles.Z * MathF.PI / 180)));
        var wanted = d.State.AvoidDirection switch
        {
            DIRECTION.UP => Vector2.UnitY,
            DIRECTION.DOWN => -Vector2.UnitY,
            DIRECTION.LEFT => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        Assert.True(Vector2.Distance(wanted, way) < 0.01f, $"{d.State.AvoidDirection}: the hand swipes towards {way}");
        Assert.True(t.LocalScale.Y > 0);   // the hand is never upside down
        Assert.Equal(rolled, d.State.AvoidDirection);   // the seeds between them roll all four ways
    }

    /// <summary>
    /// A win with 100, 90, 60 and 0 sums to 250 over four entries, 62.5, reported as 62, so a zero
    /// counts in the mean. A loss gives 0 whatever was dealt, and a win with no entries gives 0
    /// instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData("win", new[] { 100, 90, 60, 0 }, 62)]
    [InlineData("lose", new[] { 100, 90 }, 0)]
    [InlineData("win", new int[0], 0)]
    public void TheResultReportsTheMeanGradedDamageOfAWin(string result, int[] damages, int expected) =>
        Assert.Equal(expected, BattleDirector.Evaluation(result, damages));
}
