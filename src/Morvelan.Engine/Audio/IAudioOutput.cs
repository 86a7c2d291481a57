namespace Morvelan.Engine.Audio;

/// <summary>Where the mix goes: a sound device, or nowhere on a clock the game drives.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>True when nothing is heard (no device, or a test).</summary>
    bool IsSilent { get; }

    /// <summary>Called once per frame with the frame's real duration; a device that pulls on its own ignores it.</summary>
    void Advance(double seconds);
}
