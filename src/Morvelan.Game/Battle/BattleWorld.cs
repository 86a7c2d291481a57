using System.Numerics;
using Morvelan.Engine.Physics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Rendering.Effects;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using B = Morvelan.Game.Battle.BattleArt;

namespace Morvelan.Game.Battle;

/// <summary>
/// The battle's world: the camera with its screen effects, the painted sky and land of the area riding
/// with the camera, the enemy billboard, the player, the marker, the flare and the blast, and the
/// scenery of the five battlefields.
/// </summary>
public static class BattleWorld
{
    /// <summary>Where each battlefield lies: house, wall, forest, grassy plain, lake.</summary>
    public static readonly Vector3[] FieldCentres = [new(0, 0, 0), new(0, 0, 370), new(250, 0, -150), new(-150, 0, -150), new(-300, 0, 75)];

    public static GameObject Build(BattleDirector director)
    {
        var root = new GameObject("World");

        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.Add(new Camera { FieldOfView = 60, Near = 0.3f, Far = 1200 });
        var effects = camera.AddComponent<ScreenEffects>();
        camera.Transform.SetParent(root.Transform);

        var sky = new GameObject("Backdrop");
        sky.Add(new BattleBackdrop { Sprite = B.Backdrop(PlayerPrefsZor.GetInt(Def.PlayerPrefsKey.AREA_ID, 1)), Camera = cam });
        sky.Transform.SetParent(root.Transform);

        var vorag = BattleVoragController.Billboard("Vorag");
        vorag.Transform.SetParent(root.Transform);

        var player = Player();
        player.Transform.SetParent(root.Transform);
        var marker = Effect("Marker", "marker_yellow", new BattleParticles { rate = 24, spread = 0.6f, size = 0.1f }, tappable: true);
        marker.Transform.SetParent(root.Transform);
        var flare = Effect("SignalFire", "signal_flare", new BattleParticles { startColor = new(0xff, 0x5a, 0x3a), rate = 60, spread = 0.3f, size = 0.15f });
        flare.Transform.SetParent(root.Transform);
        var blast = Effect("Explosion", "explosion", new BattleParticles { startColor = new(0xff, 0xd0, 0x60), rate = 120, spread = 2.5f, size = 0.5f, duration = 0.6f });
        blast.Transform.LocalScale = new Vector3(3);
        blast.Transform.SetParent(root.Transform);

        var fields = Scenery(root, cam);
        var wall = new GameObject("Walls");
        wall.Add(new BattleWallGenerator { wallPrefab = () => Prop("Wall", "prop_wall", 6, cam, face: false) });
        wall.Transform.SetParent(fields[1].Transform);
        // Only the battlefield drawn for this fight is dressed; the others stay out of the frame's work.
        var tap = root.Add(new WorldTap());
        tap.Tapped = director.SecretJump;
        director.World = new BattleWorldObjects
        {
            Camera = cam,
            Effects = effects,
            Player = player,
            Vorag = vorag,
            Marker = marker,
            SignalFire = flare,
            Explosion = blast,
            BattlefieldChosen = chosen =>
            {
                for (int i = 0; i < fields.Length; i++) fields[i].SetActive(i == chosen);
            },
            VoragHit = () => tap.Splash(director, vorag, big: false),
            // A beaten Vorag breaks: its shards fly and the statue is gone.
            VoragBroken = () =>
            {
                tap.Splash(director, vorag, big: true);
                vorag.SetActive(false);
            },
        };
        return root;
    }

    /// <summary>The lamplighter seen from behind, with the lantern's sparks and a body for the jump.</summary>
    static GameObject Player()
    {
        var player = new GameObject("Player");
        player.AddComponent<BattlePlayerController>();
        player.Add(new BattleParticles { startColor = new(0xff, 0xc8, 0x6a), rate = 40, spread = 0.25f, size = 0.08f });
        player.Add(new Rigidbody());
        var picture = new GameObject("PlayerPicture");
        picture.Add(new PlaneRenderer { Texture = B.Sprite("player_back")?.Texture, SortingOrder = 5 });
        picture.Add(new BattlePlayerLocalController());
        picture.Transform.LocalEulerAngles = new Vector3(-90, 180, 0);
        // The rig holds the picture at half its measure, a little ahead of the player, so the lamplighter stands whole
        // in the open ground between the buttons.
        var rig = new GameObject("PlayerRig");
        rig.Transform.LocalScale = new Vector3(0.5f);
        rig.Transform.LocalPosition = new Vector3(-0.1f, 0.12f, 1.2f);
        rig.Transform.SetParent(player.Transform);
        picture.Transform.SetParent(rig.Transform);
        return player;
    }

    /// <summary>A picture over the fight with its particles: the marker (which a tap can find), the flare or the blast.</summary>
    static GameObject Effect(string name, string sprite, BattleParticles particles, bool tappable = false)
    {
        var effect = new GameObject(name);
        effect.Add(new SpriteRenderer { Sprite = B.Sprite(sprite), SortingOrder = 10 });
        if (tappable) effect.Add(new QuadCollider());
        effect.Add(particles);
        return effect;
    }

    /// <summary>Houses, trees, reeds and stones around each battlefield, standing toward the camera.</summary>
    static GameObject[] Scenery(GameObject root, Camera cam)
    {
        var fields = new GameObject[FieldCentres.Length];
        var rng = new Engine.RandomSource(7);
        (string sprite, float size)[][] kinds =
        [
            [("prop_house", 9), ("prop_house", 9), ("prop_pine", 10), ("prop_stone", 2)],
            [("prop_pine", 10), ("prop_stone", 2), ("prop_house", 9)],
            [("prop_cedar", 16), ("prop_cedar", 14), ("prop_pine", 10)],
            [("prop_grass", 2), ("prop_stone", 2), ("prop_pine", 9)],
            [("prop_reed", 3), ("prop_stone", 2), ("prop_pine", 10)],
        ];
        for (int field = 0; field < FieldCentres.Length; field++)
        {
            fields[field] = new GameObject($"Field{field}");
            fields[field].Transform.SetParent(root.Transform);
            for (int i = 0; i < 26; i++)
            {
                var (sprite, size) = kinds[field][rng.Next(kinds[field].Length)];
                var angle = rng.NextDouble() * Math.PI * 2;
                var r = 28 + rng.NextDouble() * 70;
                var p = Prop("Prop", sprite, size * (0.8f + (float)rng.NextDouble() * 0.4f), cam, face: true);
                var c = FieldCentres[field];
                p.Transform.LocalPosition = new Vector3(c.X + (float)(Math.Cos(angle) * r), 0, c.Z + (float)(Math.Sin(angle) * r));
                p.Transform.SetParent(fields[field].Transform);
            }
        }
        return fields;
    }

    static GameObject Prop(string name, string sprite, float height, Camera cam, bool face)
    {
        var prop = new GameObject(name);
        var look = B.Sprite(sprite);
        prop.Add(new SpriteRenderer { Sprite = look, SortingOrder = 0 });
        if (look != null)
        {
            var k = height / look.WorldSize.Y;
            prop.Transform.LocalScale = new Vector3(k, k, 1);
        }
        if (face) prop.Add(new BattleFacing { Camera = cam });
        return prop;
    }
}
