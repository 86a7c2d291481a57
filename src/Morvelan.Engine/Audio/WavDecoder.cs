/*
 * Turns a whole WAV stream into interleaved stereo floats at the mixer's rate. Decode copies the
 * stream into memory and walks its chunks, holding the format fields until the first data chunk,
 * which goes through ToStereo and then Resample. A missing header, format or data chunk raises
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Morvelan.Engine.Audio;

/// <summary>Reads RIFF WAVE data into interleaved stereo floats at the mixer's rate.</summary>
internal static class WavDecoder
{
    const int Pcm = 1, IeeeFloat = 3, Extensible = 0xFFFE;

    public static float[] Decode(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        // The buffer can be longer than what was written, so it is cut to the stream's length.
        var data = copy.GetBuffer().AsSpan(0, (int)copy.Length);
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file");

        int format = 0, channels = 0, rate = 0, bits = 0;
        for (int at = 12; at + 8 <= data.Length;)
        {
            var id = data.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(data[(at + 4)..]);
            // A size that reads as negative or runs past the end shrinks to the bytes left, so a
            // cut-off data chunk still yields its samples.
            if (size < 0 || at + 8 + (long)size > data.Length) size = data.Length - at - 8;
            var body = data.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // The extensible form keeps the actual encoding in the first two bytes of its
                // subformat field, at offset 24.
                if (format == Extensible && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Channels and rate are still 0 here unless a format chunk came before the data.
                if (channels is < 1 or > 2 || rate <= 0) throw new InvalidDataException("WAV format chunk missing or unsupported");
                return Resample(ToStereo(body, format, channels, bits), rate);
            }
            // Chunks are padded to even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("WAV file without data");
    }

    static float[] ToStereo(ReadOnlySpan<byte> body, int format, int channels, int bits)
    {
        int bytes = bits / 8;
        if (!(format == Pcm && bits is 8 or 16 or 24 or 32) && !(format == IeeeFloat && bits == 32))
            throw new InvalidDataException($"WAV encoding {format} with {bits} bits is not supported");
        // Integer division drops an incomplete frame at the end.
        int frames = body.Length / (bytes * channels);
        var output = new float[frames * 2];
        // For mono, Math.Min picks channel 0 for both sides.
        for (int f = 0; f < frames; f++)
            for (int c = 0; c < 2; c++)
                output[2 * f + c] = Sample(body[((f * channels + Math.Min(c, channels - 1)) * bytes)..], format, bits);
        return output;
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128; in 24-bit ones the signed top byte carries the sign,
    /// so bytes 00 00 80 give -1.
    /// </summary>
    static float Sample(ReadOnlySpan<byte> b, int format, int bits) => (format, bits) switch
    {
        (IeeeFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(b),
        (_, 8) => (b[0] - 128) / 128f,
        (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
        (_, 24) => ((b[0] | b[1] << 8 | (sbyte)b[2] << 16)) / 8388608f,
        _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
    };

    /// <summary>Linear resampling to the mixer's rate; done once at load, so playback never converts.</summary>
    static float[] Resample(float[] stereo, int rate)
    {
        if (rate == AudioFormat.SampleRate) return stereo;
        int frames = stereo.Length / 2;
        // The product is taken as long because frames times rate can overflow an int.
        int outFrames = (int)((long)frames * AudioFormat.SampleRate / rate);
        var output = new float[outFrames * 2];
        double step = (double)rate / AudioFormat.SampleRate;
        for (int i = 0; i < outFrames; i++)
        {
            double pos = i * step;
            // At half the mixer's rate, 100 frames become 200; the last sits at 99.5, where b is
            // held at 99 to stay inside the input.
            int a = (int)pos, b = Math.Min(a + 1, frames - 1);
            float t = (float)(pos - a);
            for (int c = 0; c < 2; c++) output[2 * i + c] = stereo[2 * a + c] + (stereo[2 * b + c] - stereo[2 * a + c]) * t;
        }
        return output;
    }
}
