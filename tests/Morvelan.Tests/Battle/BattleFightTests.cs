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
    static HeadlessHost Practice(out BattleDirector director)
    {
        var host = TestGame.Start(scene =>
        {
            PlayerPrefsZor.SetBool(Def.PlayerPrefsKey.PRACTICE_BATTLE_FLAG, true);
            DataManager.SaveEnemy(DataManager.GetPractceEnemies().enemies2![0]);
            BattleScene.Build(scene);
        });
        host.Step();
        director = GameObject.FindObjectOfType<BattleDirector>()!;
        return host;
    }

    static void LeaveThePages(BattleDirector d)
    {
        d.practiceBattleShowTutor = false;
        d.nextTutorNo = d.lastTutorNo = d.tutorNo = "";
        d.tutorNextTime = 0;
    }

    static void ToAttackInput(HeadlessHost host, BattleDirector d)
    {
        LeaveThePages(d);
        host.Wait(1);
        d.phase = BATTLE_PHASE.MOVE;
        d.subPhase = S.MOVE_CAMERA_UP;
        d.phaseTime = 0.01f;
        host.Until(() => d.subPhase == S.ATTACK_INPUT, 20);
    }

    /// <summary>A press and release on the attack button that lets almost no time pass.</summary>
    static void QuickTap(HeadlessHost host, GameObject button)
    {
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
        var a = d.inputTimeInAttack;
        // Let the ring close: step until the target time is just past a whole cycle, then bring it to it.
        host.Until(() => d.targetTime % a is > 0.001f and < 0.06f && d.targetTime < d.targetMaxTime - a, 10);
        host.Step((d.targetTime % a - 0.0002f) / 2);
        QuickTap(host, d.attackButton);
        host.Step();
        Assert.Equal([100], d.damageList);
        Assert.Equal(1575 - 100, d.voragHp);
        Assert.True(d.attackSuccess);

        host.Until(() => d.subPhase == S.ATTACK_INPUT, 20);
        var hp = d.hp;
        host.Until(() => d.subPhase == S.ATTACK_ACTION, 30);
        Assert.Equal([100], d.damageList);
        Assert.Equal(hp - d.damagedInAttack, d.hp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwipeTheShownWayDodgesAndAMissedDodgeCostsHp(bool swipe)
    {
        using var host = Practice(out var d);
        LeaveThePages(d);
        host.Wait(2);
        d.assaultTime = 0;
        var m = MathF.Max(d.inputAssaultTimeRate - 0.1f * d.assaultCount, 0.4f);
        host.Until(() => d.subPhase == S.ASSAULT_CUTIN && d.phaseTime < 1.6f * m, 10);
        if (swipe)
        {
            var from = new Vector2(360, 640);
            var way = d.avoidDirection switch
            {
                DIRECTION.UP => new Vector2(0, 200),
                DIRECTION.DOWN => new Vector2(0, -200),
                DIRECTION.LEFT => new Vector2(-200, 0),
                _ => new Vector2(200, 0),
            };
            host.Drag(from, from + way);
        }
        host.Until(() => d.subPhase == S.ASSAULT_ACTION, 10);
        Assert.Equal(swipe ? 100 : 100 - d.damagedInMove, d.hp);
    }

    [Fact]
    public void ThePracticePagesGateEachActionUntilRead()
    {
        using var host = Practice(out var d);
        host.Wait(1);
        host.Tap(d.pauseBackImage.GameObject.Transform.Parent!.GameObject.FindChild("PauseButton")!);
        Assert.False(d.pause);
        host.Until(() => d.tutorNo == BattleDirector.TUTOR_NO_JUMP, 5);
        host.Until(() => d.tutorOKButton.GameObject.ActiveSelf, 2);
        // While the page is open nothing moves on; help and power-up stay refused once it is read.
        var before = d.subPhase;
        host.Wait(1);
        Assert.Equal(before, d.subPhase);
        host.Tap(d.tutorOKButton);
        host.Until(() => d.tutorNo == "" && d.lastTutorNo == BattleDirector.TUTOR_NO_JUMP, 2);
        // The hand of the jump prompt points at the jump button.
        Assert.True(d.tutorTapJumpImage.GameObject.ActiveSelf);
        var fingertip = HeadlessHost.CenterOf(d.tutorTapJumpImage.GameObject) + new Vector2(0, 30);
        Assert.InRange(Vector2.Distance(fingertip, HeadlessHost.CenterOf(d.jumpButton)), 0, 10);
        host.OnLoop(d.Help);
        host.OnLoop(d.Powerup);
        Assert.Equal(BATTLE_PHASE.MOVE, d.phase);
        host.Until(() => d.marker.ActiveSelf && d.subPhase == S.MOVE_INPUT, 5);

        // A page open again stands between the player and the jump button and the world.
        d.OpenTutor(BattleDirector.TUTOR_NO_JUMP);
        host.Until(() => d.tutorOKButton.GameObject.ActiveSelf, 2);
        host.Tap(d.jumpButton);
        host.Tap(d.mainCamera.WorldToScreenPoint(d.marker.Transform.Position) is var m ? new Vector2(m.X, m.Y) : default);
        Assert.Equal(S.MOVE_INPUT, d.subPhase);
        host.Tap(d.tutorOKButton);
        host.Until(() => d.tutorNo == "" && d.marker.ActiveSelf, 5);

        var gas = d.gas;
        host.Tap(d.jumpButton);
        Assert.Equal(S.MOVE_PLAYER_ACTION_START, d.subPhase);
        host.Until(() => d.gas < gas, 3);
        Assert.Equal(gas - d.useGasInMove, d.gas);
        Assert.True(d.help > 0);
    }

    [Fact]
    public void TheFlarePageFallingDueMidJumpWaitsForTheLandingAndFlareThenAnswers()
    {
        using var host = Practice(out var d);
        host.Until(() => d.tutorOKButton.GameObject.ActiveSelf, 5);
        host.Tap(d.tutorOKButton);
        host.Until(() => d.tutorNo == "" && d.marker.ActiveSelf && d.subPhase == S.MOVE_INPUT, 5);
        host.Tap(d.jumpButton);
        Assert.Equal(S.MOVE_PLAYER_ACTION_START, d.subPhase);
        // The Flare page falls due while the jump is in the air.
        d.lastTutorNo = "";
        d.nextTutorNo = BattleDirector.TUTOR_NO_SHINENDAN;
        d.tutorNextTime = 0.05f;
        d.help = 100;
        d.CheckHelpButton();
        host.Until(() => d.tutorNo == BattleDirector.TUTOR_NO_SHINENDAN, 10, "the Flare page");
        Assert.Equal(S.MOVE_INPUT, d.subPhase);
        host.Until(() => d.tutorOKButton.GameObject.ActiveSelf, 2);
        host.Tap(d.tutorOKButton);
        host.Until(() => d.tutorNo == "" && d.tutorTapShinendanImage.GameObject.ActiveSelf, 2);
        host.Tap(d.helpButton);
        Assert.Equal(BATTLE_PHASE.HELP, d.phase);
        Assert.False(d.tutorTapShinendanImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheJumpAndFlareHandsAreGoneOnceTheAttackBegins()
    {
        using var host = Practice(out var d);
        host.Until(() => d.tutorOKButton.GameObject.ActiveSelf, 5);
        host.Tap(d.tutorOKButton);
        host.Until(() => d.tutorNo == "" && d.tutorTapJumpImage.GameObject.ActiveSelf, 5);
        d.lastTutorNo = "";
        d.nextTutorNo = BattleDirector.TUTOR_NO_SHINENDAN;
        d.tutorNextTime = 0.05f;
        d.help = 100;
        d.CheckHelpButton();
        host.Until(() => d.tutorOKButton.GameObject.ActiveSelf, 5, "the Flare page");
        host.Tap(d.tutorOKButton);
        host.Until(() => d.tutorNo == "" && d.tutorTapShinendanImage.GameObject.ActiveSelf, 2);
        Assert.True(d.tutorTapJumpImage.GameObject.ActiveSelf);

        // The jump reaches the Vorag: the camera looks up and the attack begins, with both hands still out.
        d.phase = BATTLE_PHASE.MOVE;
        d.subPhase = S.MOVE_CAMERA_UP;
        d.phaseTime = 0.01f;
        host.Until(() => d.phase == BATTLE_PHASE.ATTACK, 2);
        Assert.False(d.tutorTapJumpImage.GameObject.ActiveSelf);
        Assert.False(d.tutorTapShinendanImage.GameObject.ActiveSelf);
        host.Until(() => d.subPhase == S.ATTACK_INPUT, 20);
        Assert.False(d.tutorTapJumpImage.GameObject.ActiveSelf);
        Assert.False(d.tutorTapShinendanImage.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, DIRECTION.LEFT)]
    [InlineData(2, DIRECTION.DOWN)]
    [InlineData(4, DIRECTION.UP)]
    [InlineData(6, DIRECTION.RIGHT)]
    public void TheDodgePagesHandSwipesTheWayTheArrowAsks(int seed, DIRECTION rolled)
    {
        using var host = Practice(out var d);
        host.Game.Random.Reseed(seed);
        host.Until(() => d.tutorOKButton.GameObject.ActiveSelf, 5);
        host.Tap(d.tutorOKButton);
        host.Until(() => d.tutorNo == "" && d.marker.ActiveSelf && d.subPhase == S.MOVE_INPUT, 5);
        host.Tap(d.jumpButton);
        host.Until(() => d.tutorNo == BattleDirector.TUTOR_NO_ASSAULT, 20, "the dodge page");
        host.Until(() => d.tutorOKButton.GameObject.ActiveSelf, 2);
        host.Tap(d.tutorOKButton);
        host.Until(() => d.tutorSwipeImage.GameObject.ActiveSelf, 5, "the swipe prompt");

        // The picture swipes right; turned and mirrored, it must swipe the arrow's way.
        var t = d.tutorSwipeImage.Transform;
        var way = Vector2.Normalize(Vector2.TransformNormal(new Vector2(t.LocalScale.X, 0), Matrix3x2.CreateRotation(t.LocalEulerAngles.Z * MathF.PI / 180)));
        var wanted = d.avoidDirection switch
        {
            DIRECTION.UP => Vector2.UnitY,
            DIRECTION.DOWN => -Vector2.UnitY,
            DIRECTION.LEFT => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        Assert.True(Vector2.Distance(wanted, way) < 0.01f, $"{d.avoidDirection}: the hand swipes towards {way}");
        Assert.True(t.LocalScale.Y > 0);   // the hand is never upside down
        Assert.Equal(rolled, d.avoidDirection);   // the seeds between them roll all four ways
    }

    [Theory]
    [InlineData("win", new[] { 100, 90, 60, 0 }, 62)]
    [InlineData("lose", new[] { 100, 90 }, 0)]
    [InlineData("win", new int[0], 0)]
    public void TheResultReportsTheMeanGradedDamageOfAWin(string result, int[] damages, int expected) =>
        Assert.Equal(expected, BattleDirector.Evaluation(result, damages));
}
