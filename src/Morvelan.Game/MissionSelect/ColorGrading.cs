using Morvelan.Engine.Rendering;

namespace Morvelan.Game.MissionSelect;

/// <summary>The brightness lift of the mission list's look; the renderer draws depth of field only, so this is kept as set.</summary>
public sealed class ColorGrading : VolumeSettings
{
    public float Brightness { get; set; }
}
