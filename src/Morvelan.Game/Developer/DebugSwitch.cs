using Morvelan.Engine;
using Morvelan.Engine.Input;

namespace Morvelan.Game.Developer;

/// <summary>
/// Whether the developer panel may be reached: a host turns it on (the desktop's --debug), and a development build
/// also opens it to the chord Tab+D. A release build without the switch never shows it.
/// </summary>
public sealed record DebugSwitch(bool On)
{
#if DEBUG
    public const bool IsDevelopmentBuild = true;
#else
    public const bool IsDevelopmentBuild = false;
#endif

    /// <summary>Turned on by the host for this game.</summary>
    public static bool Enabled => GameContext.Current.Platform.Extra.TryGetValue(typeof(DebugSwitch), out var s) && s is DebugSwitch { On: true };

    /// <summary>The chord is being played this frame: Tab held and D pressed.</summary>
    public static bool ChordPressed(InputState input) => IsDevelopmentBuild && input.GetKey(Key.Tab) && input.GetKeyDown(Key.D);
}
