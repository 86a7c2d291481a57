using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using SkiaSharp;

namespace Morvelan.Game.Battle;

/// <summary>
/// The world's own touch and its marks: a press that no button took is handed on (the marker tap), and
/// hits splash ink on the enemy, a broken enemy shatters into shards and embers.
/// </summary>
public sealed class WorldTap : Component
{
    sealed class Fleck { public required GameObject Obj; public Vector3 Velocity; public float Age, Life, Width; }

    /// <summary>
    /// How much of the screen's width a fleck may span before it starts to fade, and where it is gone: one that flies
    /// that close to the eye would be a wash of a few of its own pixels over the whole fight, and its dearest drawing.
    /// </summary>
    const float FadesFromAcross = 0.6f, GoneAcross = 1.2f;

    readonly List<Fleck> flecks = [];
    Camera? eye;
    public Action? Tapped;

    /// <summary>
    /// The ink and the shards are read when the fight starts, with the clear margins their draws leave out, not in the
    /// frame of the first hit.
    /// </summary>
    protected override void Start()
    {
        for (int i = 0; i < 3; i++)
        {
            _ = BattleArt.Sprite("shard_" + i)?.Texture.Content;
            _ = BattleArt.Sprite("ink_drop_" + i)?.Texture.Content;
        }
    }

    protected override void Update()
    {
        if (GameContext.Current.Input.WorldPointerDown) Tapped?.Invoke();
        var dt = Time.deltaTime;
        for (int i = flecks.Count - 1; i >= 0; i--)
        {
            var f = flecks[i];
            f.Age += dt;
            f.Velocity -= new Vector3(0, 6 * dt, 0);
            f.Obj.Transform.Position += f.Velocity * dt;
            float shown = Math.Clamp(1 - f.Age / f.Life, 0, 1) * NearFade(f);
            if (f.Obj.GetComponent<SpriteRenderer>() is { } r) r.Color = SKColors.White.WithAlpha((byte)(255 * shown));
            if (f.Age < f.Life) continue;
            GameObject.Destroy(f.Obj);
            flecks.RemoveAt(i);
        }
    }

    /// <summary>How much of the fleck shows for its nearness to the eye: all of it until it spans much of the screen.</summary>
    float NearFade(Fleck f)
    {
        if (eye == null) return 1;
        var at = f.Obj.Transform.Position;
        var centre = eye.WorldToScreenPoint(at);
        if (centre.Z <= eye.Near) return 0;
        var edge = eye.WorldToScreenPoint(at + eye.Transform.Right * f.Width);
        float across = MathF.Abs(edge.X - centre.X) / GameContext.Current.Screen.Size.X;
        return Math.Clamp((GoneAcross - across) / (GoneAcross - FadesFromAcross), 0, 1);
    }

    public void Splash(BattleDirector director, GameObject vorag, bool big)
    {
        eye ??= Camera.Main;
        var rng = GameContext.Current.Random;
        var at = director.State.WeakPointPosition;
        var toCamera = Vector3.Normalize(director.State.CameraPosition - at);
        for (int i = 0; i < (big ? 28 : 7); i++)
        {
            var sprite = big && i % 2 == 0 ? BattleArt.Sprite("shard_" + rng.Range(0, 3)) : BattleArt.Sprite("ink_drop_" + rng.Range(0, 3));
            var obj = new GameObject("Fleck");
            obj.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = 8 });
            var k = big ? rng.Range(1.5f, 4f) : rng.Range(0.8f, 2f);
            obj.Transform.LocalScale = new Vector3(k, k, 1);
            obj.Transform.Position = at + toCamera * 1.5f;
            obj.Transform.LocalRotation = vorag.Transform.LocalRotation;
            obj.Transform.SetParent(Transform, keepWorld: true);
            var spread = big ? 9f : 4f;
            flecks.Add(new Fleck
            {
                Obj = obj,
                Velocity = new Vector3(rng.Range(-spread, spread), rng.Range(0f, spread), rng.Range(-spread, spread)) + toCamera * 2,
                Life = big ? 1.6f : 0.7f,
                Width = (sprite?.WorldSize.X ?? 0) * k,
            });
        }
    }
}
