/*
 * Watches the raw pointer each frame and puts one TapEffectParticle under the manager's first
 * child at every press. Awake records the living manager in a Slot held by the current GameContext
 * and keeps its object across scene loads; a second manager destroys itself. Instance creates the
 * manager from its template when none is alive. Each particle then runs on its own, picking its
 * frame from its age until it destroys itself.
 */
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Core.Widgets;

/// <summary>
/// The ink ripple drawn wherever the player taps. Screens switch it off (the battle) and on again by
/// activating its object.
/// </summary>
public sealed class TapEffectManager : Component
{
    public const string TemplatePath = Def.Path.PATH_RESOURCE_PREFAB_COMMON + "TapEffect";
    public const string ParticlePath = Def.Path.PATH_RESOURCE_PREFAB_COMMON + "TapEffectParticle";

    sealed class Slot { public TapEffectManager? instance; public bool isExist; }

    static Slot Current => GameContext.Current.Service<Slot>();

    public static bool isExist => Current.isExist;

    Template? particle;

    public static TapEffectManager Instance
    {
        get
        {
            // Relies on Awake of the new object to fill the slot during Instantiate, because the
            // slot is read again right after.
            if (Current.instance is not { Alive: true })
                GameContext.Current.Scenes.Instantiate(GameContext.Current.Scenes.LoadTemplate(TemplatePath)!, new Vector3(0, -1, 0), null);
            return Current.instance!;
        }
    }

    protected override void Awake()
    {
        // Both conditions are needed: a manager that has died leaves isExist true, and only the
        // Alive check lets a new one take its place.
        if (Current.isExist && Current.instance is { Alive: true })
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Current.instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        Current.isExist = true;
    }

    protected override void Start() => particle = GameContext.Current.Scenes.LoadTemplate(ParticlePath);

    protected override void Update()
    {
        var input = GameContext.Current.Input;
        if (input.RawPointerDown) CreateTapEffect(input.PointerPosition);
    }

    public void CreateTapEffect(Vector2 position)
    {
        // The particle template is loaded in Start, and child 0 is the holder for ripples; without
        // either, the tap draws nothing.
        if (particle == null || Transform.ChildCount == 0) return;
        var obj = GameObject.Instantiate(particle, Transform.GetChild(0));
        obj.Rect!.AnchoredPosition = position;
    }

    public static GameObject Build()
    {
        var root = Kit.Panel("TapEffect", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>().SortingOrder = 2000;
        root.GameObject.AddComponent<Camera>().ClearColor = null;
        root.GameObject.GetComponent<Camera>()!.CullingMask = 0;
        // Must stay the first child, as CreateTapEffect puts its ripples under child 0.
        root.With(Kit.Panel("Particles", Anchor.Fill()));
        root.GameObject.AddComponent<TapEffectManager>();
        return root.GameObject;
    }
}

/// <summary>One ripple: plays its frames and removes itself after a second.</summary>
public sealed class TapEffectParticle : Component
{
    const float FrameSeconds = 0.05f;
    public GameObject[] objParticles = [];
    Image? image;
    float age;

    protected override void Start() => image = GetComponent<Image>();

    protected override void Update()
    {
        // Counted in real time, so a ripple left over a frozen screen still goes.
        age += Time.unscaledDeltaTime;
        if (age >= 1) { GameObject.Destroy(GameObject); return; }
        // An age of 0.12 seconds gives frame 2. Once the frames run out the image is only hidden,
        // and the object goes when its age reaches one second.
        int frame = (int)(age / FrameSeconds);
        if (image == null) return;
        if (frame >= Art.TapSplashFrames) { image.Enabled = false; return; }
        image.Sprite = Art.TapSplash(frame);
    }

    public static GameObject Build()
    {
        var image = new Image
        {
            ObjectName = "TapEffectParticle",
            Rect = new Anchor(Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), Vector2.Zero, new(128, 128)),
            Sprite = Art.TapSplash(0),
            RaycastTarget = false,
        };
        image.GameObject.AddComponent<TapEffectParticle>();
        return image.GameObject;
    }
}
