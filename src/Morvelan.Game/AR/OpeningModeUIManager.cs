using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using SkiaSharp;

namespace Morvelan.Game.AR;

/// <summary>
/// The pictures of a spot's opening, on its opening layer, and the recipe that fades, scales, shakes and moves
/// them before the Vorag stands in the place. Each spot's recipe is its own; the verbs are shared here.
/// </summary>
public abstract class OpeningModeUIManager : Component
{
    /// <summary>The opening's images, in the order the recipe names them.</summary>
    public List<Image> imageList = [];

    /// <summary>The images that take the pictures and that <see cref="HideAll"/> clears; the same images unless a spot frames them.</summary>
    protected virtual IReadOnlyList<Image> Pictures => imageList;

    /// <summary>Puts a picture on an image; an index past the images is refused and changes nothing.</summary>
    public void SetTextureToImage(int imageIndex, Texture2D? texture)
    {
        var pictures = Pictures;
        if (imageIndex < 0 || imageIndex >= pictures.Count)
        {
            ZorLogger.LogError("存在しないイメージに、テクスチャをセットしようとしています");
            return;
        }
        pictures[imageIndex].Sprite = texture == null ? null : new Sprite(texture, texture.Name, pivot: Vector2.Zero);
    }

    /// <summary>Every picture enabled, white and fully transparent.</summary>
    public virtual void HideAll()
    {
        foreach (var image in Pictures)
        {
            image.Enabled = true;
            image.Color = SKColors.White.WithAlpha(0);
        }
    }

    /// <summary>A new sequence of the spot's own recipe, not yet playing: the caller plays it and owns it.</summary>
    public abstract Sequence CreateOpeningImageSequence();

    protected const string Done = "オープニングの画像表示完了";

    /// <summary>A sequence that starts by clearing every picture.</summary>
    protected Sequence Begin() => Unplayed(Tweens.Sequence(GameObject).AppendCallback(HideAll));

    protected Sequence Unplayed(Sequence s)
    {
        s.Pause();
        return s;
    }

    protected Tween Fade(int k, float to, float seconds, Ease? ease = null) => Eased(imageList[k].FadeTo(to, seconds), ease);

    /// <summary>Fades the picture (not its frame) where a spot tells the two apart.</summary>
    protected Tween FadePicture(int k, float to, float seconds, Ease? ease = null) => Eased(Pictures[k].FadeTo(to, seconds), ease);

    protected Tween Scale(int k, float to, float seconds, Ease? ease = null) => Eased(imageList[k].Transform.ScaleTo(to, seconds), ease);

    protected Tween Shake(int k, float seconds, float strength, int vibrato) => imageList[k].RectTransform.ShakeAnchored(seconds, strength, vibrato, 90, fadeOut: true);

    /// <summary>Joins a quick fade to nothing of each image, as the last one takes the screen.</summary>
    protected Sequence JoinGone(Sequence s, params int[] ks)
    {
        foreach (int k in ks) s.Join(Fade(k, 0, 0.01f));
        return s;
    }

    protected static Sequence Log(Sequence s, string line) => s.AppendCallback(() => ZorLogger.Log(line));

    static Tween Eased(Tween t, Ease? ease) => ease is { } e ? t.SetEase(e) : t;
}

/// <summary>The dam: four panels, the last fading slowly in over the dimmed three.</summary>
public sealed class DamOpeningModeUIManager : OpeningModeUIManager
{
    public override Sequence CreateOpeningImageSequence() => Log(JoinGone(Begin()
        .Append(Fade(0, 1, 0.3f, Ease.OutSine)).AppendInterval(1).Append(Fade(0, 0.1f, 0.3f))
        .Append(Fade(1, 1, 0.3f, Ease.OutSine)).AppendInterval(3).Append(Fade(1, 0.1f, 0.3f))
        .Append(Fade(2, 1, 0.3f, Ease.OutSine)).AppendInterval(3).Append(Fade(2, 0.3f, 0.3f))
        .Append(Fade(3, 1, 1.4f, Ease.InOutCirc)), 0, 1, 2)
        .AppendInterval(1), Done);
}

/// <summary>The plum village: panels stacking over each other, the last shaking as it lands.</summary>
public sealed class ZuverAreaOpeningModeUIManager : OpeningModeUIManager
{
    public override Sequence CreateOpeningImageSequence() => Log(JoinGone(Begin()
        .Append(Fade(0, 1, 0.3f, Ease.OutSine)).AppendInterval(1)
        .Append(Fade(1, 1, 0.3f, Ease.OutSine)).Join(Fade(0, 0.3f, 0.3f)).AppendInterval(3)
        .Append(Fade(2, 1, 0.3f, Ease.OutSine)).Join(Fade(0, 0.1f, 0.3f)).Join(Fade(1, 0.3f, 0.3f)).AppendInterval(2)
        .Append(Fade(3, 1, 1.4f, Ease.InOutCirc)).Join(Shake(3, 2, 350, 300)), 0, 1, 2)
        .AppendInterval(1), Done);
}

/// <summary>Rivaravidu and the river walk: four beats, then the fifth panel grows over the fourth.</summary>
public class RiversideOpeningModeUIManager : OpeningModeUIManager
{
    public override Sequence CreateOpeningImageSequence() => Log(JoinGone(Begin()
        .Append(Fade(0, 1, 0.3f, Ease.OutSine)).AppendInterval(1.2f).Append(Fade(0, 0.1f, 0.1f))
        .Append(Fade(1, 1, 0.3f, Ease.OutSine)).AppendInterval(1.5f).Append(Fade(1, 0.1f, 0.1f))
        .Append(Fade(2, 1, 0.6f, Ease.OutSine)).AppendInterval(2.6f)
        .Append(Fade(3, 1, 0.3f, Ease.OutSine)), 0, 1, 2)
        .Join(Scale(4, 1, 0.01f)).AppendInterval(1.5f)
        .Append(Fade(4, 0.95f, 1.3f, Ease.OutSine)).Join(Scale(4, 1.06f, 1.4f, Ease.OutQuad))
        .AppendInterval(0.1f).Append(Fade(3, 0, 0.01f)), Done);
}

public sealed class RivaraviduOpeningModeUIManager : RiversideOpeningModeUIManager;

public sealed class RiverWalkVantabruckOpeningModeUIManager : RiversideOpeningModeUIManager;

/// <summary>The old town: seven panels, two of them shaking, and the shout that the Vorag's arrival brings.</summary>
public sealed class DrelAreaOpeningModeUIManager : OpeningModeUIManager
{
    public override Sequence CreateOpeningImageSequence() => Log(JoinGone(Begin()
        .Append(Fade(0, 1, 0.3f, Ease.OutSine)).Join(Shake(0, 1, 50, 200)).AppendInterval(1)
        .Append(Fade(0, 0.1f, 0.3f)).Append(Fade(1, 1, 0.3f, Ease.OutSine)).AppendInterval(2)
        .Append(Fade(2, 1, 0.3f, Ease.OutSine)).AppendInterval(2)
        .Append(Fade(1, 0.1f, 0.3f)).Join(Fade(2, 0.1f, 0.3f))
        .Append(Fade(3, 1, 0.3f, Ease.OutSine)).Join(Shake(3, 0.3f, 50, 200)).AppendInterval(1)
        .Append(Fade(3, 0.1f, 0.3f)).Append(Fade(4, 1, 0.3f, Ease.OutSine)).AppendInterval(1.2f)
        .Append(Fade(4, 0.1f, 0.3f)), 0, 1, 2, 3)
        .Append(Fade(5, 1, 2.4f, Ease.InOutCirc)).Join(Fade(4, 0, 0.01f))
        // The last panel fades out inside the closing pause: a join after a pause starts with it.
        .AppendInterval(1).Join(Fade(5, 0, 0.9f)), Done);

    public Sequence ShowShouteImageSequence() => Unplayed(Tweens.Sequence(GameObject).Append(Fade(6, 1, 0.9f, Ease.InExpo)).AppendInterval(1.1f));

    public Sequence HideShouteImageSequence() => Unplayed(Tweens.Sequence(GameObject).Append(Fade(6, 0, 1, Ease.OutCirc)));
}

/// <summary>The station: the second panel drifts as it comes in, and the last one grows alone after the clouds.</summary>
public sealed class DrelEkiOpeningModeUIManager : OpeningModeUIManager
{
    /// <summary>The opening layer stands for a canvas in the world, where a picture measures its pixels / 100.</summary>
    const float UnitsPerMetre = Sprite.PixelsPerWorldUnit;

    /// <summary>Where image 1 stood when the manager started; its z is the depth of its drift.</summary>
    public Vector3 _image1FirstPosition;

    protected override void Start() => _image1FirstPosition = imageList[1].Transform.Position;

    public override void HideAll()
    {
        base.HideAll();
        // The last picture grows from its own size each time, not from where the last opening left it.
        imageList[4].Transform.LocalScale = Vector3.One;
    }

    public override Sequence CreateOpeningImageSequence() => Begin()
        .Append(Fade(0, 1, 0.3f, Ease.OutSine)).AppendInterval(2.2f).Append(Fade(0, 0.1f, 0.1f))
        .Append(Fade(1, 1, 1.7f, Ease.OutSine))
        .Join(imageList[1].Transform.MoveBy(new Vector3(-0.08f * UnitsPerMetre, -0.08f * UnitsPerMetre, _image1FirstPosition.Z), 1.1f))
        .AppendInterval(0.1f).Append(Fade(1, 0.7f, 0.1f))
        .Append(Fade(2, 1, 0.6f, Ease.OutSine)).AppendInterval(2.6f)
        .Append(Fade(3, 1, 0.3f, Ease.OutSine)).Join(Fade(0, 0, 0.01f)).Join(Fade(1, 0, 0.01f)).Join(Fade(2, 0, 0.01f))
        .AppendInterval(1.8f).Append(Fade(3, 0, 0.01f))
        .AppendCallback(() =>
        {
            ZorLogger.Log("オープニングの最後１枚前までの画像表示完了");
            ZorLogger.Log(_image1FirstPosition);
        });

    public Sequence CreateOpeningLastImageSequence() => Log(Unplayed(Tweens.Sequence(GameObject)
        .Append(Fade(4, 0.95f, 3.3f, Ease.OutSine)).Join(Scale(4, 1.06f, 3, Ease.OutQuad))
        .AppendInterval(0.1f)), "オープニングの最後画像表示完了");
}

/// <summary>
/// The forest: frames that move, scale and fade, holding the pictures that take the language's panels. Its
/// two moves start from where the frames stood when the manager started, in the frames' own (local) space.
/// </summary>
public sealed class ForestAdventureOpeningModeUIManager : OpeningModeUIManager
{
    /// <summary>The images that take the pictures; the frames themselves unless the layout sets others.</summary>
    public List<Image> imageInList = [];

    public Vector3 _image0FirstPosition, _image2FirstPosition;

    protected override IReadOnlyList<Image> Pictures => imageInList.Count > 0 ? imageInList : imageList;

    protected override void Start()
    {
        _image0FirstPosition = imageList[0].Transform.LocalPosition;
        _image2FirstPosition = imageList[2].Transform.LocalPosition;
    }

    public override Sequence CreateOpeningImageSequence()
    {
        Vector3 p0 = _image0FirstPosition, p2 = _image2FirstPosition;
        var s = Begin()
            .Append(Fade(0, 1, 0.6f, Ease.OutSine)).Join(imageList[0].Transform.MoveLocalTo(p0 + new Vector3(-10, -2, 0), 0.23f))
            .AppendInterval(1.4f).Append(Fade(0, 0.1f, 0.1f))
            .Append(FadePicture(1, 1, 0.3f, Ease.OutSine)).AppendInterval(0.9f)
            .Append(FadePicture(1, 0.3f, 0.3f)).Join(FadePicture(2, 1, 0.1f, Ease.OutSine))
            .Join(imageList[2].Transform.MoveLocalTo(p2 + new Vector3(-60, 2, 0), 0.13f).SetEase(Ease.InElastic))
            .AppendInterval(1.2f).Append(Fade(3, 1, 0.3f, Ease.OutSine))
            .Join(Fade(0, 0, 0.01f)).Join(FadePicture(1, 0, 0.01f)).Join(FadePicture(2, 0, 0.01f)).Join(FadePicture(4, 0, 0.01f))
            .Join(Scale(4, 1, 0.01f)).AppendInterval(2.9f)
            .Append(Fade(4, 0.95f, 2.9f, Ease.OutSine)).Join(Scale(4, 1.06f, 2.9f, Ease.OutQuad)).Join(FadePicture(3, 0, 0.01f))
            .AppendInterval(0.1f).Append(Fade(3, 0, 0.01f));
        return Log(s, Done);
    }
}
