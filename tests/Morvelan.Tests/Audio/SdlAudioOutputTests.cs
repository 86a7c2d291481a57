using Morvelan.Desktop.Audio;
using Morvelan.Engine.Audio;
using static SDL.SDL3;

namespace Morvelan.Tests.Audio;

public class SdlAudioOutputTests
{
    [Fact]
    public void WithoutASoundDeviceTheGameRunsSilentOnTheFrameClockAndSaysSoOnce()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        try
        {
            var mixer = new Mixer();
            var log = new List<string>();
            using var output = SdlAudioOutput.Open(mixer, log.Add);

            Assert.True(output.IsSilent);
            Assert.Single(log);
            Assert.Contains("silent", log[0]);
            // Silent, the mix still moves with the game's frames, so clips end when they would have been heard.
            var source = mixer.CreateChannel();
            source.Clip = Clips.Constant(0.5f, 4800);
            source.Play();
            output.Advance(0.2);
            Assert.False(source.IsPlaying);
            Assert.Single(log);
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        }
    }
}
