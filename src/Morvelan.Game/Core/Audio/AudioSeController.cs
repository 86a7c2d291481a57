using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;

namespace Morvelan.Game.Core.Audio;

/// <summary>Plays one effect when its object starts, or whenever the button on its object is clicked.</summary>
public sealed class AudioSeController : Component
{
    public SE_MODE modeSe;
    public SE_TYPE typeSe;

    protected override void Start()
    {
        switch (modeSe)
        {
            case SE_MODE.Normal:
                if (AudioManager.Instance != null && AudioManager.audioSourceSe is { } se) se.PlayOnAwake = false;
                break;
            case SE_MODE.Auto:
                PlayOneShot();
                break;
            case SE_MODE.Button:
                if (GetComponent<Button>() is { } button) button.OnClick += PlayOneShot;
                break;
        }
    }

    public void PlayOneShot() => AudioManager.Instance.PlaySe(typeSe);
}
