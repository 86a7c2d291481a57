using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Battle;

/// <summary>Builds the arc of town wall far behind the wall battlefield: fifty pieces bowing toward the middle.</summary>
public sealed class BattleWallGenerator : Component
{
    public Func<GameObject>? wallPrefab;

    protected override void Start()
    {
        if (wallPrefab == null) return;
        var rng = GameContext.Current.Random;
        for (int i = 0; i < 50; i++)
        {
            var piece = wallPrefab();
            piece.Transform.SetParent(Transform);
            piece.Transform.LocalPosition = new Vector3(20 * i - 500, rng.Range(-1f, 0f), 500 - 100 * MathF.Sin(i * MathF.PI / 50));
            piece.Transform.LocalEulerAngles = new Vector3(0, 10 - 20f * i / 50, 0);
        }
    }
}
