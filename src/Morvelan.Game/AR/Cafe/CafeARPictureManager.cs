using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.AR.Cafe;

/// <summary>One comic panel beside the cafe's statuette: its picture and the arrow that points the eye to it.</summary>
public sealed class CafeARPictureManager : Component
{
    public GameObject pictureObject = null!;
    public GameObject arrowObject = null!;

    /// <summary>The panel's width in metres, whatever picture it is given.</summary>
    public float width;

    /// <summary>How the panel's picture faces the eye once it has been shown; the panel's look keeps it after a hide.</summary>
    public int DirectionMode { get; private set; }

    SpriteRenderer Renderer => pictureObject.GetComponent<SpriteRenderer>()!;

    public bool Shown => Renderer.Enabled;

    public void SetPicture(Sprite? picture)
    {
        Renderer.Sprite = picture;
        if (picture != null && width > 0) pictureObject.Transform.LocalScale = new System.Numerics.Vector3(width / picture.WorldSize.X);
    }

    public void ShowPitcture()
    {
        Renderer.Enabled = true;
        DirectionMode = 1;
        arrowObject.SetActive(true);
    }

    public void HidePitcture()
    {
        Renderer.Enabled = false;
        arrowObject.SetActive(false);
    }
}
