using Morvelan.Desktop.Audio;
using Morvelan.Engine.Audio;
using static SDL.SDL3;

namespace Morvelan.Tests.Audio;

public class SdlAudioOutputTests
{
    [Fact]
    public void WithoutASoundDeviceTheGameRunsSilentOnAThreadOfItsOwnAndSaysSoOnce()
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
            // Silent, the mix still moves on its own thread, as a device's does, so clips end when they would have
            // been heard without the frames pulling them.
            var source = mixer.CreateChannel();
            source.Clip = Clips.Constant(0.5f, 4800);
            source.Play();
            Assert.True(SpinWait.SpinUntil(() => !source.IsPlaying, TimeSpan.FromSeconds(30)));
            Assert.True(mixer.FramesRendered >= 4800);
            Assert.Single(log);
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        }
    }
}
