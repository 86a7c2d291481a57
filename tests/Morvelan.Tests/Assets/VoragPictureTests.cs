using System.Text.Json;
using Morvelan.Assets.Pictures.Battle;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Assets;

public class VoragPictureTests
{
    public static TheoryData<string> Vorags => [.. VoragPictures.All.Where(p => p.Path.Contains("/Vorags/")).Select(p => p.Path)];

    /// <summary>
    /// A billboard shows its whole picture, so a figure whose arm or flank reaches the left or right edge is
    /// seen cut off at a straight line: every Vorag must stand clear of both sides.
    /// </summary>
    [Theory]
    [MemberData(nameof(Vorags))]
    public void NoVoragIsCutAtTheSidesOfItsPicture(string path)
    {
        var picture = VoragPictures.All.Single(p => p.Path == path);
        using var image = picture.Render();
        using var pixels = PictureProbe.Pixels(image);
        // Alpha in the outermost columns, each side: a faint glow or grain may touch, a painted body may not.
        const byte touching = 24;
        var cut = new List<string>();
        foreach (var (side, x) in new[] { ("left", 0), ("right", pixels.Width - 1) })
        {
            var rows = Enumerable.Range(0, pixels.Height).Where(y => pixels.GetPixel(x, y).Alpha > touching).ToList();
            if (rows.Count > 0) cut.Add($"{side} edge over {rows.Count} rows from {rows[0]}");
        }
        Assert.True(cut.Count == 0, $"{picture.Name} ({pixels.Width} x {pixels.Height}) is cut at its {string.Join(" and ", cut)}");
    }

    /// <summary>
    /// Every record that stands a Vorag in battle (the kinds the server sends and the practice lists, one of
    /// them stored before its picture was widened) is shaped like its picture, so the billboard neither squeezes
    /// nor stretches it, and puts its weak point where the picture glows.
    /// </summary>
    [Fact]
    public void EveryRecordIsShapedLikeItsPictureWithItsCoreWhereItGlows()
    {
        using var host = TestGame.Start(_ => { });
        PlayerPrefsZor.SetString(K.PRACTICE_BATTLE_ENEMIES, ProtocolJson.Write(new EnemiesResponseObject
        {
            ok = true,
            enemies2 = [new EnemyObject { enemy_id = 20, enemy_image = "gam_mob-3-6_1", width = 0.38f, height = 1, weak_point_x = 0.43f, weak_point_z = 0.83f, hp = 1075 }],
        }));
        var practice = DataManager.GetPractceEnemies();
        EnemyObject[] records =
        [
            .. Records(),
            .. new[] { practice.enemies1, practice.enemies2, practice.enemies3, practice.enemies4 }.SelectMany(l => l ?? []),
        ];
        var faults = new List<string>();
        foreach (var r in records)
        {
            var picture = VoragPictures.All.SingleOrDefault(p => p.Name == r.enemy_image);
            if (picture == null || VoragPictures.PaintedCore(r.enemy_image!) is not { } core)
            {
                faults.Add($"{r.enemy_image} has no picture");
                continue;
            }
            var shape = picture.Width / picture.Height;
            if (MathF.Abs(r.width / r.height / shape - 1) > 0.01f) faults.Add($"{r.enemy_image} is {r.width} x {r.height}, its picture {shape:0.000} wide for its height");
            if (MathF.Abs(r.weak_point_z - core.Y) > 0.01f || MathF.Abs(r.weak_point_x - core.X) > 0.01f)
                faults.Add($"{r.enemy_image} has its weak point at {r.weak_point_x}, {r.weak_point_z}, its glow at {core.X:0.00}, {core.Y:0.00}");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    static IEnumerable<EnemyObject> Records()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "content", "vorags.json"))) dir = dir.Parent;
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir!.FullName, "content", "vorags.json")));
        return [.. file.RootElement.GetProperty("vorags").EnumerateArray().Where(v => v.GetProperty("enemy_class").GetInt32() <= 4).Select(v => new EnemyObject
        {
            enemy_image = v.GetProperty("image").GetString(),
            width = v.GetProperty("width").GetSingle(),
            height = v.GetProperty("height").GetSingle(),
            weak_point_x = v.GetProperty("weak_point_x").GetSingle(),
            weak_point_z = v.GetProperty("weak_point_z").GetSingle(),
        })];
    }
}
