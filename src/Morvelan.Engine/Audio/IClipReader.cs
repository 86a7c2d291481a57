namespace Morvelan.Engine.Audio;

/// <summary>Reads a clip from a position onwards as interleaved stereo at the mixer's rate.</summary>
internal interface IClipReader : IDisposable
{
    /// <summary>Fills <paramref name="stereo"/> (two floats per frame); returns the frames read, fewer at the end.</summary>
    int Read(Span<float> stereo);

    long Position { get; set; }
}
