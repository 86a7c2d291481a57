/*
 * Drives a scene of the game through taps on its named objects and reads the result from the two
 * audio sources of AudioManager, one for music and one for effects. Each tap is followed by a wait
 * or a step before anything is checked.
 */
using Morvelan.Game.Core.Audio;

namespace Morvelan.Tests.Audio;

/// <summary>The development board that auditions the pieces and effects, tapped where a developer would.</summary>
public class SoundBoardTests
{
    [Fact]
    public void TappingAPiecePlaysItOnceAndStopSilencesIt()
    {
        using var host = TestGame.Open("Sound.Board");
        var scenes = host.Game.Scenes;
        var music = AudioManager.audioSourceBgm!;

        host.Tap(scenes.Find(o => o.Name == "Piece4")!);
        // Half a second in, the label's clock still reads 0:00.
        host.Wait(0.5f);
        Assert.True(music.IsPlaying);
        Assert.Equal("bgm_music_04", music.Clip!.Name);
        Assert.StartsWith("bgm_music_04   0:00 / 1:00", scenes.Find(o => o.Name == "Playing")!.GetComponent<Morvelan.Engine.UI.Text>()!.Value);

        host.Tap(scenes.Find(o => o.Name == "Stop")!);
        host.Step();
        Assert.False(music.IsPlaying);

        host.Tap(scenes.Find(o => o.Name == nameof(SE_TYPE.ButtonOK))!);
        host.Step();
        Assert.True(AudioManager.audioSourceSe!.IsPlaying);
    }
}
