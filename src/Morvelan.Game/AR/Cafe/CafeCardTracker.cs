using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.AR.Cafe;

/// <summary>
/// Finds the cafe's printed card the way a phone's image tracking would: once switched on, the card counts as found
/// when its middle is on screen, in front of the eye and near enough. The first time it is found one copy of the
/// model is placed at its pose; losing and regaining sight of it places no second.
/// </summary>
public sealed class CafeCardTracker : Component
{
    /// <summary>How near the eye must be to the card for it to be recognised, in metres.</summary>
    public const float RecognitionDistance = 1.0f;

    public GameObject card = null!;
    public SpotView eye = null!;

    /// <summary>The comics every placed model carries, in the scene's language.</summary>
    public IReadOnlyList<Sprite?> comics = [];

    public CafeARModelManager? placed;

    /// <summary>Whether the card is recognised this frame.</summary>
    public bool Tracking { get; private set; }

    protected override void Update()
    {
        Tracking = InSight();
        if (!Tracking || placed != null) return;
        var template = GameContext.Current.Scenes.LoadTemplate(CafeModel.TemplatePath)!;
        var model = GameObject.Instantiate(template, card.Transform.Position, null);
        model.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, card.Transform.LocalEulerAngles.Y, 0));
        placed = model.GetComponent<CafeARModelManager>();
        placed?.SetComicImageList(comics);
    }

    bool InSight()
    {
        var at = card.Transform.Position;
        if (Vector3.Distance(eye.Position, at) > RecognitionDistance) return false;
        if (Vector3.Dot(at - eye.Position, eye.Forward) <= 0) return false;
        var screen = eye.Camera.WorldToScreenPoint(at);
        var size = GameContext.Current.Screen.Size;
        return screen.X >= 0 && screen.Y >= 0 && screen.X <= size.X && screen.Y <= size.Y;
    }
}
