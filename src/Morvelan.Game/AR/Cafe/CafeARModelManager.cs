using System.Collections;
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.AR.Cafe;

/// <summary>
/// The statuette placed on the cafe's card: it rises and grows into place, and a second after its show the comic
/// panels around it appear. From then on, standing further than about 0.55 m away hides the panels that answer to
/// the eye's ray; the other panels stay once shown.
/// </summary>
public sealed class CafeARModelManager : Component
{
    /// <summary>The show's length, in seconds: the statuette rises and scales in.</summary>
    public const float ShowSeconds = 1.5f;

    /// <summary>The show counts as done past this share of its length.</summary>
    public const float ShowDoneAt = 0.99f;

    /// <summary>Seconds between the show's end and the panels.</summary>
    public const float PanelsDelay = 1;

    /// <summary>The squared distance in square metres beyond which the ray panels hide (about 0.548 m).</summary>
    public const float NearSquared = 0.3f;

    /// <summary>How far below its place the statuette starts its rise, in metres.</summary>
    const float RiseFrom = 0.06f;

    public GameObject recieveRootObject = null!;
    public GameObject statuette = null!;
    public List<GameObject> rayRecieveObjectList = [];
    public List<GameObject> nonRayRecieveObjectList = [];
    public bool isDoneShow;
    public GameObject? mainCamera;

    /// <summary>The show's progress from 0 to 1, as the statuette's animator would report it.</summary>
    public float NormalizedTime => Math.Min(1, showTime / ShowSeconds);

    /// <summary>Whether the panels have been revealed.</summary>
    public bool PanelsShown { get; private set; }

    float showTime;
    Vector3 statuetteRest;
    bool? wasNear;

    protected override void Awake() => statuetteRest = statuette.Transform.LocalPosition;

    protected override void Start() => mainCamera ??= Camera.Main?.GameObject;

    public void SetComicImageList(IReadOnlyList<Sprite?> arLanguageTextureList)
    {
        for (int i = 0; i < rayRecieveObjectList.Count; i++)
            rayRecieveObjectList[i].GetComponent<CafeARPictureManager>()!.SetPicture(arLanguageTextureList[i]);
    }

    protected override void Update()
    {
        if (!isDoneShow)
        {
            showTime += GameContext.Current.Time.DeltaTime;
            Pose(NormalizedTime);
            if (NormalizedTime > ShowDoneAt)
            {
                isDoneShow = true;
                StartCoroutine(ShowAnimation());
            }
            return;
        }
        if (mainCamera == null) return;
        var v = mainCamera.Transform.Position - Transform.Position;
        bool near = v.LengthSquared() <= NearSquared;
        if (!near)
            foreach (var o in rayRecieveObjectList) o.GetComponent<CafeARPictureManager>()!.HidePitcture();
        else
            foreach (var o in nonRayRecieveObjectList) o.GetComponent<CafeARPictureManager>()!.ShowPitcture();
        // Told when the eye comes near or goes away, not every frame: a line a frame is noise and garbage.
        if (near != wasNear) GameContext.Current.Log.Debug($"cafe model: eye at {MathF.Sqrt(v.LengthSquared()):0.000} m");
        wasNear = near;
    }

    /// <summary>The statuette at a point of its show: risen from under the card and grown from a fifth of its size.</summary>
    void Pose(float t)
    {
        float eased = 1 - (1 - t) * (1 - t);
        statuette.Transform.LocalPosition = statuetteRest - new Vector3(0, RiseFrom * (1 - eased), 0);
        statuette.Transform.LocalScale = new Vector3(0.2f + 0.8f * eased) * CafeModel.StatuetteScale;
    }

    IEnumerator ShowAnimation()
    {
        yield return new WaitForSeconds(PanelsDelay);
        recieveRootObject.SetActive(true);
        foreach (var o in rayRecieveObjectList) o.GetComponent<CafeARPictureManager>()!.HidePitcture();
        foreach (var o in nonRayRecieveObjectList) o.GetComponent<CafeARPictureManager>()!.ShowPitcture();
        PanelsShown = true;
        yield return null;
    }

    /// <summary>The statuette turns about the upright to face the eye, as a figure on a turntable would be looked at.</summary>
    protected override void LateUpdate()
    {
        if (mainCamera == null) return;
        // The eye's direction in the model's own frame, since the model lies turned as its card does.
        var to = Vector3.Transform(mainCamera.Transform.Position - statuette.Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float yaw = MathF.Atan2(-to.X, -to.Z) * 180 / MathF.PI;
        statuette.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, yaw, 0));
    }
}
