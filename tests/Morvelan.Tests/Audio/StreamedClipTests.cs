using Morvelan.Assets.Sound.Output;
using Morvelan.Assets.Sound.Synth;
using Morvelan.Engine.Audio;

namespace Morvelan.Tests.Audio;

/// <summary>The files the asset build writes, read back by the engine.</summary>
public class StreamedClipTests
{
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
            int crossings = Enumerable.Range(1, left.Length - 1).Count(i => left[i - 1] < 0 && left[i] >= 0);
            Assert.InRange(crossings, 438, 442);
            Assert.InRange(left.Max(), 0.45f, 0.55f);
            Clips.Pull(mixer, 10);
            Assert.False(source.IsPlaying);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void AWrittenEffectDecodesToTheSameSamples()
    {
        var sound = Tone(1000, 0.05, 0.8f);
        sound.Right[10] = -1;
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
