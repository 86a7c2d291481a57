using Morvelan.Engine.Rendering;

namespace Morvelan.Game.TopMenu;

public sealed partial class TutorialDialog
{
    /// <summary>Keeps the loaded "tutorial" package for the pages.</summary>
    void LoadPackage() { }

    Sprite? TutorialSprite(string name) => null;
}
