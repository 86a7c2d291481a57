using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.AR;

public sealed class DamARModeController : WorldAnchoredModeController;

public sealed class RivaraviduARModeController : WorldAnchoredModeController;

public sealed class RiverWalkVantabruckARModeController : WorldAnchoredModeController;

/// <summary>The forest's Vorag is not one of the super-large ones: it is only said to rise.</summary>
public sealed class ForestAdventureARModeController : WorldAnchoredModeController
{
    protected override Sequence AppendClosing(Sequence s) => s
        .AppendInterval(0.1f).AppendCallback(PlayClouds)
        .AppendInterval(2).AppendCallback(() => ShowVorag("ヴォラグ登場させる"))
        .AppendInterval(2).AppendCallback(EndEffects)
        .AppendCallback(EnterPhotoMode);
}

/// <summary>The old town: a burst behind the shout, and the Vorag as the shout fades.</summary>
public sealed class DrelAreaARModeController : WorldAnchoredModeController
{
    DrelAreaOpeningModeUIManager Manager => (DrelAreaOpeningModeUIManager)openingModeUIManager;

    protected override Sequence AppendClosing(Sequence s) => s
        .AppendInterval(0.1f).AppendCallback(() => PlayClouds("決め台詞背景エフェクト"))
        .Append(Manager.ShowShouteImageSequence())
        .AppendCallback(() => ShowVorag("メインヴォラグ登場させる"))
        .Append(Manager.HideShouteImageSequence())
        .AppendInterval(1).AppendCallback(EndEffects)
        .AppendCallback(EnterPhotoMode);
}

/// <summary>The station: clouds right as the panels end, then its last panel grows alone before the Vorag.</summary>
public sealed class DrelEkiARModeController : WorldAnchoredModeController
{
    protected override Sequence AppendClosing(Sequence s)
    {
        var last = ((DrelEkiOpeningModeUIManager)openingModeUIManager).CreateOpeningLastImageSequence();
        return s.AppendCallback(PlayClouds)
            .AppendInterval(1).Append(last)
            .AppendCallback(() => ShowVorag("超大型ヴォラグ登場させる"))
            .AppendInterval(1.4f).AppendCallback(EndEffects)
            .AppendCallback(EnterPhotoMode);
    }
}

/// <summary>The plum village: its main Vorag, and arrows in the photo mode that point the way to it.</summary>
public sealed class ZuverAreaARModeController : WorldAnchoredModeController
{
    public ZuverAreaPhotoModeUIManager photoModeUIManager = null!;

    /// <summary>The Vorag the arrows point at.</summary>
    public GameObject photoVoragObject = null!;

    protected override Sequence AppendClosing(Sequence s) => s
        .AppendInterval(0.1f).AppendCallback(PlayClouds)
        .AppendInterval(2).AppendCallback(() => ShowVorag("メインヴォラグ登場させる"))
        .AppendInterval(1.5f).AppendCallback(EndEffects)
        .AppendInterval(0.3f).AppendCallback(EnterPhotoMode);

    protected override void EnterPhotoMode()
    {
        base.EnterPhotoMode();
        photoModeUIManager.StartArrowProcess(photoVoragObject, _arCameraObject);
    }

    protected override void HidePhotoHelpers() => photoModeUIManager.HideAll();
}
