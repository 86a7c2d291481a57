using Morvelan.Engine.Scenes;

namespace Morvelan.Game.TopMenu;

/// <summary>Shows a tab's selected look while its page is up and the plain look while it is not.</summary>
public sealed class TabFollower : Component
{
    GameObject? on, off;

    public void Bind(GameObject tabOn, GameObject tabOff) => (on, off) = (tabOn, tabOff);

    protected override void OnEnable() => Set(true);
    protected override void OnDisable() => Set(false);

    void Set(bool shown)
    {
        on?.SetActive(shown);
        off?.SetActive(!shown);
    }
}
