using System.Globalization;
using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Protocol;

namespace Morvelan.Game.SelectAR;

/// <summary>
/// One spot of the list: its painted button, the new badge and the lock. A tap plays the button's hover and the
/// list hears of the spot when that ends, so the player sees which spot they chose before its dialog opens.
/// </summary>
public sealed class ARButtonItem : Component
{
    public const string HoverTrigger = "Hover";
    public const string IdleState = "Idle", HoverState = "Hover";
    public const float HoverSeconds = 0.3f;

    public Image imgNormal = null!, imgHover = null!, imgNew = null!, imgLock = null!;
    public Button button = null!;
    public Animator animator = null!;
    public ArSpotObject? arSpotObject;
    public int spotID, bgmNum;
    public Action<ArSpotObject>? callback;

    public void SetItem(ArSpotObject arSpot, Action<ArSpotObject> cb)
    {
        arSpotObject = arSpot;
        spotID = arSpot.ar_spot_id;
        bgmNum = arSpot.bgm_no;
        callback = cb;
        string id = spotID.ToString(CultureInfo.InvariantCulture);
        imgNormal.Sprite = SpotPictures.Sprite("button_ar_" + id);
        imgHover.Sprite = SpotPictures.Sprite("button_ar_" + id + "_hover");
        imgNew.Sprite = Core.UI.Art.Sprite(Core.Def.Path.PATH_RESOURCE_SPRITE_AR + (Core.ZorUtility.IsEnglish ? "badge_new_en" : "badge_new"));
        imgNew.GameObject.SetActive(arSpot.new_flag);
        imgLock.GameObject.SetActive(!arSpot.opened_flag);
    }

    public void PressARButton() => animator.SetTrigger(HoverTrigger);

    public void HoverAnimCallback()
    {
        if (arSpotObject != null) callback?.Invoke(arSpotObject);
    }

    /// <summary>The hover: the lit picture fades in over the plain one with a small swell, and fades out again once the list has heard.</summary>
    public static AnimationClip HoverClip(ARButtonItem item) => new AnimationClip(HoverState, HoverSeconds)
        .Track((_, t) =>
        {
            float k = AnimationClip.Keys(t, (0, 0, Ease.Linear), (HoverSeconds * 0.5f, 1, Ease.OutQuad), (HoverSeconds, 1, Ease.Linear));
            item.imgHover.GameObject.SetActive(true);
            item.imgHover.Color = SkiaSharp.SKColors.White.WithAlpha((byte)(255 * k));
            item.Transform.LocalScale = new Vector3(1 + 0.04f * k);
        })
        .Event(HoverSeconds, item.HoverAnimCallback);

    public static AnimationClip IdleClip(ARButtonItem item) => new AnimationClip(IdleState, 0.01f)
        .Track((_, _) =>
        {
            // Out of the frame while unlit: a picture at no opacity still costs its fill.
            item.imgHover.GameObject.SetActive(false);
            item.Transform.LocalScale = Vector3.One;
        });
}
