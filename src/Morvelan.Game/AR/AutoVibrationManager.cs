using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.AR;

/// <summary>A tremor that never ends by itself: its object shakes around where it stands until it goes.</summary>
public sealed class AutoVibrationManager : Component
{
    public Sequence? vibrationSequence;

    protected override void Start()
    {
        vibrationSequence = Tweens.Sequence(GameObject).Append(Transform.Shake(1, 1.1f, 60, 90, fadeOut: false));
        vibrationSequence.SetLoops(-1);
    }

    protected override void OnDestroy() => vibrationSequence?.Kill();
}
