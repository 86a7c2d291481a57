namespace Morvelan.Engine.Audio;

/// <summary>The one format the mixer works in: interleaved stereo floats at 48 kHz.</summary>
public static class AudioFormat
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
}
