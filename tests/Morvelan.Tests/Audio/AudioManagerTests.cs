using Morvelan.Engine;
using Morvelan.Engine.Audio;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Core.Audio;

namespace Morvelan.Tests.Audio;

public class AudioManagerTests
{
    static HeadlessHost Start() => TestGame.Start(_ => { });

    /// <summary>Stops the running track, as its end would, and lets the watcher move on at the next physics step.</summary>
    static void EndTrack(HeadlessHost host, AudioSource source)
    {
        source.Stop();
        host.Step(0.03f);
    }

    [Fact]
    public void TheFirstRunCycleStartsAtNineAndWrapsFromTenToOne()
    {
        using var host = Start();
        var audio = AudioManager.Instance;
        audio.ActivateAudioBgmInit();
        audio.PlayBgmInit();
        host.Step();
        Assert.True(audio.IsBgmInitPlaying());

        var heard = new List<BGM_TYPE> { audio.NowBgmType };
        for (int i = 0; i < 3; i++)
        {
            EndTrack(host, AudioManager.audioSourceBgmInit!);
            heard.Add(audio.NowBgmType);
            Assert.True(audio.IsBgmInitPlaying());
        }
        Assert.Equal([BGM_TYPE.Init, BGM_TYPE.Bgm10, BGM_TYPE.Bgm1, BGM_TYPE.Bgm2], heard);

        // After eight comes nine again: the two photo-spot tracks belong to no cycle.
        audio.NowBgmType = BGM_TYPE.Bgm8;
        EndTrack(host, AudioManager.audioSourceBgmInit!);
        Assert.Equal(BGM_TYPE.Bgm9, audio.NowBgmType);

        // The top menu's request for the normal music leaves the first-run cycle playing.
        audio.PlayBgm();
        host.Step();
        Assert.True(audio.IsBgmInitPlaying());
        Assert.False(audio.IsBgmPlaying());
    }

    [Fact]
    public void TheNormalCycleFollowsItsShuffledOrderAndStartsOverFromTheTop()
    {
        using var host = Start();
        var audio = AudioManager.Instance;
        Assert.Equal(Enumerable.Range(1, 10), audio.dicBgmList.Values.Select(t => (int)t).Order());

        audio.ActivateAudioBgm();
        audio.PlayBgm();
        host.Step();
        var heard = new List<BGM_TYPE> { audio.NowBgmType };
        for (int i = 0; i < 10; i++)
        {
            EndTrack(host, AudioManager.audioSourceBgm!);
            heard.Add(audio.NowBgmType);
        }
        Assert.Equal(audio.dicBgmList.Values.Append(audio.dicBgmList[1]), heard);

        // Back to the start-up screen during the tenth track, then the top menu: position 1, then 2.
        for (int i = 0; i < 9; i++) EndTrack(host, AudioManager.audioSourceBgm!);
        Assert.Equal(audio.dicBgmList[10], audio.NowBgmType);
        audio.ActivateAudioBgm();
        audio.PlayBgm();
        host.Step();
        Assert.Equal(audio.dicBgmList[1], audio.NowBgmType);
        EndTrack(host, AudioManager.audioSourceBgm!);
        Assert.Equal(audio.dicBgmList[2], audio.NowBgmType);
    }

    [Fact]
    public void PhotoSpotMusicMutesTheCycleWhichKeepsItsPlace()
    {
        using var host = Start();
        var audio = AudioManager.Instance;
        audio.ActivateAudioBgmInit();
        audio.PlayBgmInit();
        host.Step();

        audio.PlayARBgm(BGM_TYPE.Bgm11);
        host.Wait(0.5f);
        Assert.True(AudioManager.audioSourceBgmInit!.Mute);
        Assert.True(audio.IsBgmInitPlaying());
        Assert.True(audio.IsARBgmPlaying());

        audio.StopARBgm();
        host.Step();
        Assert.False(AudioManager.audioSourceBgmInit.Mute);
        Assert.False(audio.IsARBgmPlaying());
        Assert.Equal(BGM_TYPE.Init, audio.NowBgmType);
        Assert.InRange(AudioManager.audioSourceBgmInit.Time, 0.5, 0.6);
    }

    [Fact]
    public void TwoEffectsPlayedInOneFrameBothSound()
    {
        using var host = Start();
        var audio = AudioManager.Instance;
        var game = host.Game;
        audio.PlaySe(SE_TYPE.ButtonOK);
        audio.PlaySe(SE_TYPE.BattleRoarThreat);
        host.Step();
        var heard = ((ManualAudioOutput)AudioSystem.Of(game).Output).Last.ToArray();

        // The same two clips mixed side by side on a mixer of their own.
        var reference = new Mixer();
        var channel = reference.CreateChannel();
        foreach (var name in new[] { "se_button_ok", "se_battle_roar_threat" })
            channel.PlayOneShot(AudioSystem.Of(game).Load(game.Resources, "Audio/SE/" + name)!);
        var expected = new float[heard.Length];
        reference.Render(expected);

        Assert.True(heard.Length > 0);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void EveryTrackSampleAndEffectTheGameNamesIsBuilt()
    {
        var resources = Path.Combine(TestGame.Assets, "resources");
        var missing = SeFiles.Table().Values.Select(n => $"Audio/SE/{n}.wav")
            .Concat(Enumerable.Range(1, 12).Select(n => $"Audio/BGM/bgm_music_{n:00}.ogg"))
            .Where(p => !File.Exists(Path.Combine(resources, p)))
            .Concat(new AudioManager().dicStreaming.Values.Select(n => $"sound/streaming/{n}.ogg")
                .Where(p => !File.Exists(Path.Combine(TestGame.Assets, p))));
        Assert.Empty(missing);
    }
}
