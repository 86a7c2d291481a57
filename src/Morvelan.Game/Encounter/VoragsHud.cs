using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;

namespace Morvelan.Game.Encounter;

/// <summary>The encounter's widgets, handed to its director by the scene's layout in one initialiser.</summary>
public sealed class VoragsHud
{
    public required GameObject Canvas { get; init; }
    public required SpriteRenderer Background { get; init; }
    public required Image ArrowLeftImage { get; init; }
    public required Image ArrowRightImage { get; init; }
    public required Image GasGaugeImage { get; init; }
    public required Text GasRecoveryText { get; init; }
    public required Image CannonFlare1Image { get; init; }
    public required Image CannonFlare2Image { get; init; }
    public required Image CannonImage { get; init; }
    public required Button CannonButton { get; init; }
    public required GameObject Explosion { get; init; }
    public required Fill TutorBackImage { get; init; }
    public required Image TutorImage { get; init; }
    public required Button TutorOKButton { get; init; }
    public required Fill BlackPanel { get; init; }
    public required Image CutinImage { get; init; }
    public required Image CameraCutinImage { get; init; }
    public required Image CameraCutinHelpImage { get; init; }

    /// <summary>The card behind the rescue cut-in; it turns and grows with it.</summary>
    public required Image CameraCutinCard { get; init; }

    /// <summary>The line that tells the player what to do; it shows only while a Vorag can be picked.</summary>
    public required Text Hint { get; init; }

    /// <summary>The scope the camera sweeps under: its picture with black bands to the screen's edges.</summary>
    public required GameObject Scope { get; init; }

    /// <summary>A canvas of its own for error dialogs, so they stay up while the scene's canvas is hidden.</summary>
    public required GameObject DialogCanvas { get; init; }
}
