using Morvelan.Engine.Audio;

namespace Morvelan.Tests.Audio;

public class MixerTests
{
    /// <summary>How long a pause or a stop takes to fall silent: 5 ms.</summary>
    const int FadeFrames = 240;

    [Fact]
    public void OneShotsStartedInTheSameFrameAreAllHeard()
    {
        var mixer = new Mixer();
        var effects = mixer.CreateChannel("se");
        var other = mixer.CreateChannel("other");
        effects.PlayOneShot(Clips.Constant(0.1f, 100));
        effects.PlayOneShot(Clips.Constant(0.2f, 50));
        other.PlayOneShot(Clips.Constant(0.3f, 100));

        var output = Clips.Pull(mixer, 100);

        Assert.Equal(0.6f, output[0], 5);
        Assert.Equal(0.6f, output[2 * 49 + 1], 5);
        // The shorter one has ended; the other two go on.
        Assert.Equal(0.4f, output[2 * 50], 5);
        Assert.True(effects.IsPlaying);
        Clips.Pull(mixer, 1);
        Assert.False(effects.IsPlaying);
    }

    [Fact]
    public void APileOfLoudSoundsBendsUnderFullScaleInsteadOfClipping()
    {
        var mixer = new Mixer();
        var effects = mixer.CreateChannel();
        float[] levels = [0.3f, 0.2f, 0.3f, 0.4f, 0.9f];
        // Each one-shot starts a block later, so the sum climbs: 0.3, 0.5, 0.8, 1.2, 2.1.
        var heard = levels.Select(level =>
        {
            effects.PlayOneShot(Clips.Constant(level, 4800));
            return Clips.Pull(mixer, 10)[0];
        }).ToArray();

        Assert.Equal([0.3f, 0.5f, 0.8f], heard[..3].Select(x => MathF.Round(x, 5)));
        Assert.InRange(heard[3], 0.95f, 0.999f);
        Assert.InRange(heard[4], heard[3], 1f);
    }

    [Fact]
    public void PauseFadesOutAndHoldsThePositionAndResumeGoesOnFromIt()
    {
        var mixer = new Mixer();
        var source = mixer.CreateChannel();
        source.Clip = Clips.Constant(0.5f, 48000);
        source.Play();
        Clips.Pull(mixer, 12000);

        source.Pause();
        var whilePaused = Clips.Pull(mixer, 6000);
        Assert.False(source.IsPlaying);
        // No cut mid-wave: the level glides down over the first 5 ms, then nothing sounds.
        Assert.InRange(whilePaused[0], 0.49f, 0.5f);
        for (int i = 2; i < 2 * FadeFrames; i += 2) Assert.True(whilePaused[i] <= whilePaused[i - 2]);
        Assert.All(whilePaused[(2 * FadeFrames)..], s => Assert.Equal(0, s));
        double held = source.Time;
        Assert.Equal(12000 + FadeFrames, held * 48000, 3);
        Clips.Pull(mixer, 6000);
        Assert.Equal(held, source.Time);

        source.UnPause();
        var resumed = Clips.Pull(mixer, 480);
        Assert.True(source.IsPlaying);
        // Back up from silence over the block, then on at full level from where it was held.
        Assert.InRange(resumed[0], 0, 0.01f);
        Assert.Equal(0.5f, resumed[^2], 3);
        Assert.Equal(held + 0.01, source.Time, 6);
    }

    [Theory]
    [InlineData(1.0f, 1.0f, false, 0.4f)]
    [InlineData(0.5f, 1.0f, false, 0.2f)]
    [InlineData(0.5f, 0.5f, false, 0.1f)]
    [InlineData(1.0f, 1.0f, true, 0.0f)]
    public void VolumeMasterAndMuteScaleTheMix(float volume, float master, bool mute, float expected)
    {
        var mixer = new Mixer { MasterVolume = master };
        var source = mixer.CreateChannel();
        source.Volume = volume;
        source.Mute = mute;
        source.Clip = Clips.Constant(0.4f, 4800);
        source.Play();

        var output = Clips.Pull(mixer, 480);

        Assert.All(output, s => Assert.Equal(expected, s, 5));
        // Muted or not, the source plays on: the clock moves and it still counts as playing.
        Assert.True(source.IsPlaying);
        Assert.Equal(0.01, source.Time, 6);
    }

    [Fact]
    public void AVolumeChangeGlidesOverOneBlockInsteadOfJumping()
    {
        var mixer = new Mixer();
        var source = mixer.CreateChannel();
        source.Clip = Clips.Constant(0.5f, 48000);
        source.Play();
        Clips.Pull(mixer, 100);

        source.Volume = 0;
        var output = Clips.Pull(mixer, 100);

        Assert.InRange(output[0], 0.49f, 0.5f);
        Assert.Equal(0f, output[^1], 5);
        for (int i = 2; i < output.Length; i += 2) Assert.True(output[i] <= output[i - 2]);
    }

    [Fact]
    public void AClipThatEndsStopsAndALoopingOneWraps()
    {
        var mixer = new Mixer();
        var once = mixer.CreateChannel();
        var looping = mixer.CreateChannel();
        looping.Loop = true;
        once.Clip = looping.Clip = Clips.Ramp(100);
        once.Play();
        looping.Play();

        var output = Clips.Pull(mixer, 150);

        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        // Frame 120: the single play has ended, the loop is at its frame 20.
        Assert.Equal(0.2f, output[2 * 120], 5);
        Assert.Equal(0.5, looping.Time * 48000 / 100, 6);
    }

    [Fact]
    public void StopDisableAndPlayFollowTheSourceRules()
    {
        var mixer = new Mixer();
        var source = mixer.CreateChannel();
        source.Clip = Clips.Ramp(1000);
        source.Play();
        Clips.Pull(mixer, 500);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
        source.Play();
        // What was playing fades out beneath the fresh start, which begins at the clip's first frame.
        var restart = Clips.Pull(mixer, 300);
        Assert.Equal(0.5f, restart[0], 2);
        Assert.Equal(260f / 1000, restart[2 * 260], 5);

        source.Enabled = false;
        source.Play();
        source.PlayOneShot(Clips.Constant(1, 10));
        Assert.False(source.IsPlaying);
        Assert.All(Clips.Pull(mixer, 300)[(2 * 240)..], s => Assert.Equal(0, s));
    }

    [Fact]
    public void StoppingFadesOutOverAFewMillisecondsInsteadOfCutting()
    {
        var mixer = new Mixer();
        var source = mixer.CreateChannel();
        source.Clip = Clips.Constant(0.5f, 48000);
        source.Play();
        source.PlayOneShot(Clips.Constant(0.25f, 48000));
        Clips.Pull(mixer, 100);

        source.Stop();
        var tail = Clips.Pull(mixer, 480);

        Assert.InRange(tail[0], 0.74f, 0.75f);
        for (int i = 2; i < tail.Length; i += 2) Assert.True(tail[i] <= tail[i - 2]);
        Assert.All(tail[(2 * 240)..], s => Assert.Equal(0, s));
    }

    [Fact]
    public void ManualOutputRendersExactlyTheFramesItsClockCovers()
    {
        var mixer = new Mixer();
        var output = new ManualAudioOutput(mixer);
        // At 144 frames a second a frame is 333 1/3 samples: the remainders must add up, not get lost.
        for (int i = 0; i < 144; i++) output.Advance(1 / 144.0);
        Assert.Equal(48000, mixer.FramesRendered);
        Assert.True(output.IsSilent);
    }
}
