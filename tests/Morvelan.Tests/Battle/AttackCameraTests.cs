using System.Text.Json;
using Morvelan.Engine.Hosting;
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

    public static TheoryData<int> VoragIds() => [.. Records().Select(v => v.GetProperty("vorag_id").GetInt32())];

    [Theory]
    [MemberData(nameof(VoragIds))]
    public void TheCoreAndTheRingStandOnTheScreenInEveryAttack(int id)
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
        });
        host.Step();
        var d = GameObject.FindObjectOfType<BattleDirector>()!;
        d.LeavePracticePages();
        host.Wait(1);
        d.StartAt(BATTLE_PHASE.MOVE, S.MOVE_CAMERA_UP, 0.01f);
        host.Until(() => d.subPhase == S.ATTACK_INPUT, 20);
        var screen = host.ScreenSize;
        foreach (var mark in new[] { d.targetCoreImage.GameObject, d.targetRingImage.GameObject })
        {
            var at = HeadlessHost.CenterOf(mark);
            Assert.True(at.X > 0 && at.X < screen.X && at.Y > 0 && at.Y < screen.Y, $"{enemy.enemy_image}: {mark.Name} at {at}");
        }
    }
}
