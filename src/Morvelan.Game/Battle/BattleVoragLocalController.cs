using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core.Packages;
using Morvelan.Protocol;

namespace Morvelan.Game.Battle;

/// <summary>
/// The enemy picture plane of a billboard: loads the enemy's picture, sizes itself from the record and
/// sways (or, as a help bubble, pulses). Its yaw of 180 shows the picture's front to the camera that the
/// root faces.
/// </summary>
public sealed class BattleVoragLocalController : Component
{
    public float SIZE_RATE = 1;
    public float PIVOT_SWING_ANGLE = 10;
    public float VERTICAL_SWING_LENGTH = 0.2f;
    public float HORIZONTAL_SWING_LENGTH = 0.2f;
    public float SWING_SPEED = 1;
    public bool HASTY;
    public bool HELP;
    public float angle;
    public bool slow;
    public float basePositionY;
    public Vector3 baseScale = Vector3.One;
    public EnemyObject? enemy;

    protected override void Start() => angle = GameContext.Current.Random.Range(0f, 2 * MathF.PI);

    public void LoadVorag(PicturePackage assetBundle, EnemyObject enemy, string enemy_image, float width, float height)
    {
        var useGiven = height > 0 && width > 0 && !string.IsNullOrEmpty(enemy_image);
        var name = useGiven ? enemy_image : enemy.enemy_image ?? "";
        var w = useGiven ? width : enemy.width;
        var h = useGiven ? height : enemy.height;
        if (GetComponent<PlaneRenderer>() is { } plane)
        {
            // A picture that is not there leaves the place empty rather than a blank plane.
            plane.Texture = assetBundle.LoadTexture(name);
            plane.Enabled = plane.Texture != null;
        }
        basePositionY = SIZE_RATE * h * 5;
        Transform.LocalPosition = new Vector3(0, basePositionY, 0);
        Transform.LocalScale = new Vector3(SIZE_RATE * w, 1, SIZE_RATE * h);
        baseScale = Transform.LocalScale;
        this.enemy = enemy;
    }

    public void LoadVorag(PicturePackage assetBundle, string filename, int voragClass, float scaleX, float scaleZ, float weakPointX, float weakPointZ, bool hideLegs) =>
        LoadVorag(assetBundle, new EnemyObject
        {
            enemy_image = filename,
            enemy_class = voragClass,
            width = scaleX,
            height = scaleZ,
            weak_point_x = weakPointX,
            weak_point_z = weakPointZ,
            rock_flag = hideLegs,
            hp = DataManager.GetEnemyHp(voragClass),
        }, "", 0, 0);

    /// <summary>Loads one row of a table of test enemies (a random row when no is below 0) and returns the row used.</summary>
    public int LoadRandomVorag(PicturePackage assetBundle, TestVorag[] pictures, int no)
    {
        if (no < 0) no = GameContext.Current.Random.Range(0, pictures.Length);
        LoadVorag(assetBundle, pictures[no].ToEnemy(), "", 0, 0);
        return no;
    }

    public void SetSlow(bool flag) => slow = flag;

    public EnemyObject? GetEnemy() => enemy;

    protected override void Update()
    {
        if (HELP)
        {
            var k = 1 + 0.1f * MathF.Sin(angle * SWING_SPEED);
            Transform.LocalScale = new Vector3(baseScale.X * k, 1, baseScale.Z * k);
        }
        else
        {
            var e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(e.X, PIVOT_SWING_ANGLE * MathF.Sin(angle * SWING_SPEED * (HASTY ? 2 : 1)) + 180, e.Z);
            if (enemy is { rock_flag: false } record)
            {
                var h = record.height;
                Transform.LocalPosition = new Vector3(
                    HORIZONTAL_SWING_LENGTH * MathF.Sin(angle * SWING_SPEED) * h / 1.5f,
                    basePositionY + VERTICAL_SWING_LENGTH * MathF.Sin(2 * angle * SWING_SPEED) * h / 1.5f,
                    Transform.LocalPosition.Z);
            }
        }
        angle += (slow ? MathF.PI / 10 : MathF.PI) * Time.deltaTime;
    }
}
