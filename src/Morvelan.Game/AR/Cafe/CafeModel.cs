using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Game.SelectAR;

namespace Morvelan.Game.AR.Cafe;

/// <summary>
/// The model placed on the cafe's card: the statuette of a Tobble about 15 cm tall, the four comic panels that face
/// out around it at the height of the phone of someone leaning over the table, each with its arrow, and the cafe's name plate.
/// Sizes are in metres.
/// </summary>
public static class CafeModel
{
    public const string Name = "CafeModel";
    public const string TemplatePath = "Prefabs/AR/" + Name;
    public const float StatuetteHeight = 0.15f;

    /// <summary>The comic panels: how far out from the statuette they stand, how high their middles are, and their width.</summary>
    public const float PanelRing = 0.17f, PanelHeight = 0.2f, PanelWidth = 0.14f;

    /// <summary>The statuette's scale at the end of its show, set when it is built.</summary>
    public static float StatuetteScale { get; private set; } = 1;

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        var statue = Picture(root, "Statuette", SpotPictures.Exact("cafe_statuette"), StatuetteHeight, byHeight: true, out float scale);
        StatuetteScale = scale;
        var panels = new GameObject("Panels");
        panels.Transform.SetParent(root.Transform);
        panels.SetActive(false);
        var arrow = SpotPictures.Exact("cafe_arrow");
        var rays = new List<GameObject>();
        for (int i = 0; i < 4; i++)
        {
            // Round the statuette, each panel facing outward, so one is seen at a time.
            float yaw = i * 90;
            var panel = new GameObject("Comic" + (i + 1));
            panel.Transform.SetParent(panels.Transform);
            var facing = Euler.ToQuaternion(new Vector3(0, yaw, 0));
            panel.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, yaw + 180, 0));
            panel.Transform.LocalPosition = Vector3.Transform(new Vector3(0, PanelHeight, PanelRing), facing);
            var picture = Picture(panel, "Picture", null, PanelWidth, byHeight: false, out _, frameAspect: 0.75f);
            picture.AddComponent<QuadCollider>();
            var pointer = Picture(panel, "Arrow", arrow, 0.04f, byHeight: true, out _);
            pointer.Transform.LocalPosition = new Vector3(0, PanelWidth * 0.375f + 0.03f, -0.002f);
            panel.Add(new CafeARPictureManager { pictureObject = picture, arrowObject = pointer, width = PanelWidth });
            picture.GetComponent<SpriteRenderer>()!.Enabled = false;
            pointer.SetActive(false);
            rays.Add(panel);
        }
        var plate = new GameObject("NamePlate");
        plate.Transform.SetParent(panels.Transform);
        plate.Transform.LocalPosition = new Vector3(0, 0.012f, -0.07f);
        var platePicture = Picture(plate, "Picture", SpotPictures.Exact("cafe_nameplate"), 0.1f, byHeight: false, out _);
        var plateArrow = new GameObject("Arrow");
        plateArrow.Transform.SetParent(plate.Transform);
        plate.Add(new CafeARPictureManager { pictureObject = platePicture, arrowObject = plateArrow });
        platePicture.GetComponent<SpriteRenderer>()!.Enabled = false;
        plateArrow.SetActive(false);

        root.Add(new CafeARModelManager { recieveRootObject = panels, statuette = statue, rayRecieveObjectList = rays, nonRayRecieveObjectList = [plate] });
        return root;
    }

    /// <summary>A picture standing in the model at a size in metres; its foot is at its parent's origin when sized by height.</summary>
    static GameObject Picture(GameObject parent, string name, Sprite? sprite, float metres, bool byHeight, out float scale, float frameAspect = 0)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        var size = sprite?.WorldSize ?? new Vector2(1, frameAspect > 0 ? frameAspect : 1);
        scale = metres / (byHeight ? size.Y : size.X);
        obj.Transform.LocalScale = new Vector3(scale);
        if (byHeight && sprite != null) obj.Transform.LocalPosition = new Vector3(0, sprite.Pivot.Y * size.Y * scale, 0);
        return obj;
    }
}
