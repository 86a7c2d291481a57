/*
 * Renders known sounds into a StereoBuffer, writes them to a temporary file with OggWriter or
 * WavWriter, loads that file as an AudioClip and plays it through a Mixer, whose output is then
 * measured. Each file name carries a fresh Guid, so tests running side by side never share one,
 * and a finally block deletes it even when an assertion fails. The last test needs no file and
 * feeds bytes from memory.
 */
using Morvelan.Assets.Sound.Output;
using Morvelan.Assets.Sound.Synth;
using Morvelan.Engine.Audio;

namespace Morvelan.Tests.Audio;

/// <summary>The files the asset build writes, read back by the engine.</summary>
public class StreamedClipTests
{
    /// <summary>
    /// Both channels get the same sine, starting at zero and peaking at level.
    /// </summary>
    static StereoBuffer Tone(double hz, double seconds, float level)
    {
        var b = new StereoBuffer(Dsp.Frames(seconds));
        for (int i = 0; i < b.Frames; i++) b.Left[i] = b.Right[i] = level * (float)Math.Sin(2 * Math.PI * hz * i / Dsp.Rate);
        return b;
    }

    [Fact]
    public void AnEncodedPieceStreamsBackWholeAndInTune()
    {
        var path = Path.Combine(Path.GetTempPath(), $"morvelan-{Guid.NewGuid():N}.ogg");
        try
        {
            OggWriter.Write(path, Tone(440, 1, 0.5f), serial: 1);
            var clip = AudioClip.OpenOgg(path);
            // The lead-in silence is what the decoder drops, so the clip is exactly as long as the music.
            Assert.Equal(48000, clip.Frames);

            var mixer = new Mixer();
            var source = mixer.CreateChannel();
            source.Clip = clip;
            source.Play();
            var output = Clips.Pull(mixer, 48000);

            var left = Enumerable.Range(0, 48000).Select(i => output[2 * i]).ToArray();
            // A sine rises through zero once a cycle. The rise at frame 0 has no negative sample
            // before it, so a pure 440 Hz second counts 439.
            int crossings = Enumerable.Range(1, left.Length - 1).Count(i => left[i - 1] < 0 && left[i] >= 0);
            Assert.InRange(crossings, 438, 442);
            Assert.InRange(left.Max(), 0.45f, 0.55f);
            // A source that has just played its last frame may still count as playing, so a few
            // more frames are pulled first.
            Clips.Pull(mixer, 10);
            Assert.False(source.IsPlaying);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void AShortClipIsHeldDecodedAndSoundsAsItWouldStreamed()
    {
        var path = Path.Combine(Path.GetTempPath(), $"morvelan-{Guid.NewGuid():N}.ogg");
        try
        {
            OggWriter.Write(path, Tone(660, 0.7, 0.4f), serial: 3);
            // A fresh mixer for each clip gives both the same starting state, and the 100 extra
            // frames bring the ending into the comparison.
            float[] Heard(AudioClip clip)
            {
                var mixer = new Mixer();
                mixer.CreateChannel().PlayOneShot(clip);
                return Clips.Pull(mixer, (int)clip.Frames + 100);
            }
            var held = AudioClip.FromOgg(() => File.OpenRead(path), "effect");
            var streamed = AudioClip.OpenOgg(path);
            Assert.Equal(streamed.Frames, held.Frames);
            Assert.Equal(Heard(streamed), Heard(held));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void APieceSeeksToAnyPointUpToItsLastMoments()
    {
        // Bells over a few seconds, ending on no block boundary, so the last page is trimmed to the exact length.
        var music = new StereoBuffer(Dsp.Frames(4) + 777);
        var bell = new Bell(2).Render(440, 1, 1, new Rng(3));
        foreach (var at in new[] { 0, 1.3, 2.6 }) music.Add(bell, Dsp.Frames(at), 0.5, 0);
        var path = Path.Combine(Path.GetTempPath(), $"morvelan-{Guid.NewGuid():N}.ogg");
        try
        {
            OggWriter.Write(path, music, serial: 2);
            var clip = AudioClip.OpenOgg(path);
            var mixer = new Mixer();
            var source = mixer.CreateChannel();
            source.Clip = clip;
            foreach (var left in new[] { 3.0, 1.0, 0.2, 0.05, 0.01 })
            {
                // The previous turn played to the end, so the source is started again before it is
                // moved.
                source.Play();
                source.Time = clip.Length - left;
                Assert.Equal(clip.Length - left, source.Time, 3);
                int heard = 0;
                // The cap of five seconds is longer than the clip, so a stream that never ends
                // fails the range check instead of hanging.
                while (source.IsPlaying && heard < 5 * 48000)
                {
                    Clips.Pull(mixer, 480);
                    heard += 480;
                }
                // Frames are counted in blocks of 480, so the end is noticed up to one block late:
                // 0.2 s left gives 9600 to 10080.
                Assert.InRange(heard, left * 48000, left * 48000 + 480);
            }

            // A looping piece (the photo spots' music) runs past its end into its start again.
            source.Loop = true;
            source.Play();
            source.Time = clip.Length - 0.05;
            // 2400 frames remain, so pulling 4800 ends 2400 frames, or 0.05 s, past the start.
            Clips.Pull(mixer, 4800);
            Assert.True(source.IsPlaying);
            Assert.Equal(0.05, source.Time, 3);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void AWrittenEffectDecodesToTheSameSamples()
    {
        var sound = Tone(1000, 0.05, 0.6f);
        // One sample that differs between the sides exposes swapped or merged channels.
        sound.Right[10] = -0.8f;
        var path = Path.Combine(Path.GetTempPath(), $"morvelan-{Guid.NewGuid():N}.wav");
        try
        {
            WavWriter.Write(path, sound);
            var mixer = new Mixer();
            var source = mixer.CreateChannel();
            source.PlayOneShot(AudioClip.LoadWav(path));
            var output = Clips.Pull(mixer, sound.Frames);
            for (int i = 0; i < sound.Frames; i++)
            {
                // The tolerance is about two steps of a 16-bit sample.
                Assert.Equal(sound.Left[i], output[2 * i], 1 / 16000f);
                Assert.Equal(sound.Right[i], output[2 * i + 1], 1 / 16000f);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void ANonWavFileIsRefusedWithAReason()
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(new MemoryStream("OggS...."u8.ToArray()), "x"));
        Assert.Contains("not a WAV", error.Message);
    }
}
