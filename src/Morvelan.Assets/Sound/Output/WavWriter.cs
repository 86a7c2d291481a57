/*
 * Lays out a whole WAV file in memory, a 44-byte header followed by interleaved samples, and
 * writes it in one go.
 */
using System.Buffers.Binary;
using Morvelan.Assets.Sound.Synth;

namespace Morvelan.Assets.Sound.Output;

/// <summary>Writes 16-bit stereo PCM WAV files.</summary>
public static class WavWriter
{
    public static void Write(string path, StereoBuffer b)
    {
        // A frame is two 16-bit samples, 4 bytes. Two frames give 8 data bytes, a 52-byte file and
        // a RIFF size of 44, which leaves out the first 8 bytes.
        int dataBytes = b.Frames * 4;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 2);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], Dsp.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], Dsp.Rate * 4);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 4);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < b.Frames; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 4)..], ToPcm(b.Left[i]));
            BinaryPrimitives.WriteInt16LittleEndian(s[(46 + i * 4)..], ToPcm(b.Right[i]));
        }
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Clamping comes first so that a peak beyond full scale flattens instead of wrapping to the
    /// opposite sign; 1 becomes 32767 and -1 becomes -32767.
    /// </summary>
    static short ToPcm(float x) => (short)Math.Round(Math.Clamp(x, -1f, 1f) * 32767);
}
