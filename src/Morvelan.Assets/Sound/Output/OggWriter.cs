/*
 * Encodes a stereo buffer into an Ogg Vorbis file. Data passes through two stages: the encoder
 * state turns samples into packets, which Drain moves into the Ogg stream, and Flush writes the
 * pages the stream has ready. The headers must go first and the end-of-stream mark last.
 */
using Morvelan.Assets.Sound.Synth;
using OggVorbisEncoder;

namespace Morvelan.Assets.Sound.Output;

/// <summary>Encodes a buffer as Ogg Vorbis (variable bit rate, quality 0.5).</summary>
public static class OggWriter
{
    /// <summary>
    /// The decoder drops the first 1024 frames of a stream, so that much silence goes in first and the music
    /// itself comes out whole and sample-exact.
    /// </summary>
    public const int LeadInFrames = 1024;

    /// <summary>
    /// Frames handed to the encoder at a time; the last chunk may be shorter.
    /// </summary>
    const int Chunk = 4096;

    public static void Write(string path, StereoBuffer b, int serial)
    {
        var info = VorbisInfo.InitVariableBitRate(2, Dsp.Rate, 0.5f);
        var stream = new OggStream(serial);
        var comments = new Comments();
        comments.AddTag("ENCODER", "Morvelan");
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(comments));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));

        using var file = File.Create(path);
        // Forcing the header pages out makes the audio begin on a fresh page, as Ogg Vorbis
        // requires.
        Flush(stream, file, force: true);
        var state = ProcessingState.Create(info);
        var left = new float[LeadInFrames + b.Frames];
        var right = new float[left.Length];
        Array.Copy(b.Left, 0, left, LeadInFrames, b.Frames);
        Array.Copy(b.Right, 0, right, LeadInFrames, b.Frames);
        var planes = new[] { left, right };
        // With 5000 frames of music the planes hold 6024, written as 4096 and then 1928.
        for (int at = 0; at < left.Length; at += Chunk)
        {
            state.WriteData(planes, Math.Min(Chunk, left.Length - at), at);
            Drain(state, stream, file);
        }
        // Ending the stream releases the encoder's last packets, hence one more Drain and a forced
        // Flush for the partly filled page.
        state.WriteEndOfStream();
        Drain(state, stream, file);
        Flush(stream, file, force: true);
    }

    static void Drain(ProcessingState state, OggStream stream, Stream file)
    {
        while (state.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            Flush(stream, file, force: false);
        }
    }

    static void Flush(OggStream stream, Stream file, bool force)
    {
        while (stream.PageOut(out var page, force))
        {
            file.Write(page.Header);
            file.Write(page.Body);
        }
    }
}
