using System.Text.Json;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Rendering;
using Morvelan.Assets.Pictures.Battle;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Protocol;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Tests.Battle;

/// <summary>Whatever a Vorag's size and weak point, the attack shows its core and ring on the screen.</summary>
public class AttackCameraTests
{
    static JsonElement[] Records()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "content", "vorags.json"))) dir = dir.Parent;
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir!.FullName, "content", "vorags.json")));
        return [.. file.RootElement.GetProperty("vorags").EnumerateArray().Where(v => v.GetProperty("enemy_class").GetInt32() <= 4).Select(v => v.Clone())];
    }

    public static TheoryData<int, ScreenShape> VoragIds() =>
        [.. Records().SelectMany(v => new[] { ScreenShape.Standard, ScreenShape.Tall }.Select(shape => (v.GetProperty("vorag_id").GetInt32(), shape)))];

    /// <summary>
    /// Plays every attack step of a fight, each approach after a successful swing away as a player meets it,
    /// and at each step's input stands the Vorag's core (its weak point, where its picture glows) and the ring
    /// well inside the screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(VoragIds))]
    public void TheCoreAndTheRingStandOnTheScreenInEveryAttack(int id, ScreenShape shape)
    {
        var v = Records().Single(r => r.GetProperty("vorag_id").GetInt32() == id);
        float F(string name) => v.GetProperty(name).GetSingle();
        var enemy = new EnemyObject
        {
            enemy_id = id,
            enemy_image = v.GetProperty("image").GetString(),
            enemy_class = v.GetProperty("enemy_class").GetInt32(),
            width = F("width"),
            height = F("height"),
            weak_point_x = F("weak_point_x"),
            weak_point_z = F("weak_point_z"),
            hp = v.GetProperty("hp").GetInt32(),
        };
        using var host = TestGame.Start(scene =>
        {
            PlayerPrefsZor.SetBool(Def.PlayerPrefsKey.PRACTICE_BATTLE_FLAG, true);
            DataManager.SaveEnemy(enemy);
            BattleScene.Build(scene);
        }, shape: shape);
        host.Step();
        var d = GameObject.FindObjectOfType<BattleDirector>()!;
        d.LeavePracticePages();
        host.Wait(1);
        d.StartAt(BATTLE_PHASE.MOVE, S.MOVE_CAMERA_UP, 0.01f);
        var screen = host.ScreenSize;
        var painted = VoragPictures.PaintedCore(enemy.enemy_image!) ?? throw new InvalidOperationException($"{enemy.enemy_image} has no picture");
        var faults = new List<string>();
        if (MathF.Abs(painted.Y - enemy.weak_point_z) > 0.01f) faults.Add($"the record's weak point stands {enemy.weak_point_z:0.00} up");
        // The battle aims its camera, marker and ring at the middle of the billboard, so the glow must be there too.
        if (MathF.Abs(painted.X - 0.5f) > 0.01f || MathF.Abs(enemy.weak_point_x - 0.5f) > 0.01f) faults.Add($"the core is off the middle the battle aims at (record {enemy.weak_point_x:0.00} across)");
        for (int step = 1; step <= d.State.AttackMaxStepNum; step++)
        {
            d.StartAt(new BattleStart { Gas = 100 });
            host.Until(() => d.State.SubPhase == S.ATTACK_INPUT, 20);
            Assert.Equal(step, d.State.AttackStepNum);
            var core = d.State.ScreenPointOf(d.State.WeakPointPosition with { Y = enemy.height * 10 * painted.Y });
            if (core.Z <= 0 || core.X < screen.X * Margin || core.X > screen.X * (1 - Margin) || core.Y < screen.Y * Margin || core.Y > screen.Y * (1 - Margin))
                faults.Add($"step {step}: the core at {core.X:0},{core.Y:0}");
            var ring = HeadlessHost.CenterOf(d.Hud.TargetRingImage.GameObject);
            if (!(ring.X > 0 && ring.X < screen.X && ring.Y > 0 && ring.Y < screen.Y)) faults.Add($"step {step}: the ring at {ring}");
            // The attack lands: the player swings away for two seconds and comes in again one step higher.
            d.StartAt(new BattleStart { Phase = BATTLE_PHASE.ATTACK, SubPhase = S.ATTACK_READY_SUCCESS, PhaseTime = 2, AwayDirection = step % 2 == 0 ? DIRECTION.LEFT : DIRECTION.RIGHT });
        }
        Assert.True(faults.Count == 0, $"{enemy.enemy_image} ({shape}, core painted {painted.X:0.00} across, {painted.Y:0.00} up): {string.Join("; ", faults)}");
    }

    /// <summary>How far in from each edge the core must stand, as a fraction of the screen.</summary>
    const float Margin = 0.1f;
}
