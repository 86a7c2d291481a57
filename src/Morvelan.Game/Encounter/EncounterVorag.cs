using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Items;
using Morvelan.Protocol;

namespace Morvelan.Game.Encounter;

/// <summary>
/// One standing picture in the encounter's lines: a root that keeps its roll and a child "VoragPlane" that
/// carries the picture, sways about its feet and answers the tap ray with the enemy it stands for.
/// </summary>
public sealed class EncounterVorag : Component
{
    /// <summary>A picture's height factor times this is its height in world units at size rate 1.</summary>
    public const float HeightUnits = 10;

    public float SIZE_RATE = 1;
    public float PIVOT_SWING_ANGLE = 10;
    public float VERTICAL_SWING_LENGTH = 0.02f;
    public float HORIZONTAL_SWING_LENGTH = 0.05f;
    public float SWING_SPEED = 1;
    public bool HASTY;
    public bool HELP;
    public float ROTATION_Z;
    public EnemyObject? enemy;

    SpriteRenderer renderer = null!;
    float phase;

    /// <summary>How far the picture is raised so that its foot, wherever its pivot is, stands on the root.</summary>
    float footLift;

    public static GameObject Build()
    {
        var root = new GameObject("MobVorag");
        var plane = new GameObject("VoragPlane");
        plane.Transform.SetParent(root.Transform);
        var vorag = plane.Add(new EncounterVorag());
        vorag.renderer = plane.Add(new SpriteRenderer());
        plane.Add(new QuadCollider());
        return root;
    }

    protected override void Start() => phase = GameContext.Current.Random.Range(0f, MathF.Tau);

    /// <summary>Shows the picture; a given name and sizes stand in for the record's own (rescue targets and bubbles).</summary>
    public void LoadVorag(PicturePackage package, EnemyObject record, string enemy_image, float width, float height)
    {
        enemy = record;
        bool given = !string.IsNullOrEmpty(enemy_image) && width > 0 && height > 0;
        var sprite = package.LoadSprite(given ? enemy_image : record.enemy_image);
        renderer.Sprite = sprite;
        float h = (given ? height : record.height) is > 0 and var hh ? hh : 0.4f;
        if (sprite != null)
        {
            // Keep the picture's own proportions: its height follows the record, its width follows the picture.
            float scale = HeightUnits * SIZE_RATE * h / sprite.WorldSize.Y;
            Transform.LocalScale = new Vector3(scale, scale, 1);
            footLift = sprite.Pivot.Y * sprite.WorldSize.Y * scale;
        }
    }

    /// <summary>Shows one row of a table of test Vorags (a random row when <paramref name="no"/> is below 0); returns the row.</summary>
    public int LoadRandomVorag(PicturePackage package, string[][] matrix, int no)
    {
        if (no < 0) no = GameContext.Current.Random.Range(0, matrix.Length);
        var row = matrix[no];
        static float F(string s) => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture);
        int enemyClass = int.Parse(row[1], System.Globalization.CultureInfo.InvariantCulture);
        LoadVorag(package, new EnemyObject
        {
            enemy_image = row[0],
            enemy_class = enemyClass,
            width = F(row[2]),
            height = F(row[3]),
            weak_point_x = F(row[4]),
            weak_point_z = F(row[5]),
            rock_flag = row[6] == "1",
            hp = Battle.DataManager.GetEnemyHp(enemyClass),
        }, "", 0, 0);
        return no;
    }

    public EnemyObject? GetEnemy() => enemy;

    protected override void Update()
    {
        float speed = SWING_SPEED * (HASTY ? 2 : 1);
        phase += Time.deltaTime * speed * MathF.Tau * 0.5f;
        float sway = MathF.Sin(phase);
        Transform.LocalPosition = new Vector3(sway * HORIZONTAL_SWING_LENGTH, footLift + MathF.Abs(MathF.Cos(phase)) * VERTICAL_SWING_LENGTH, 0);
        Transform.LocalEulerAngles = new Vector3(0, 0, sway * PIVOT_SWING_ANGLE * 0.3f + ROTATION_Z);
    }
}
