using Morvelan.Engine.Audio;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;

namespace Morvelan.Tests.Audio;

public class AudioManagerTests
{
    static HeadlessHost Start() => TestGame.Start(_ => { });

    /// <summary>Jumps to the last moments of the running track and lets it play out, as a listener would hear it end.</summary>
    static void PlayToEnd(HeadlessHost host, AudioSource source)
    {
        source.Time = source.Clip!.Length - 0.05;
        host.Wait(0.1f);
    }

    [Fact]
    public void TheFirstRunCycleStartsAtNineAndMovesOnWhenEachTrackEnds()
    {
        using var host = Start();
        var audio = AudioManager.Instance;
        var source = AudioManager.audioSourceBgmInit!;
        audio.ActivateAudioBgmInit();
        audio.PlayBgmInit();
        host.Step();

        var heard = new List<string> { source.Clip!.Name };
        for (int i = 0; i < 3; i++)
        {
            PlayToEnd(host, source);
            Assert.True(audio.IsBgmInitPlaying());
            // The next track starts from its beginning.
            Assert.InRange(source.Time, 0, 0.1);
            heard.Add(source.Clip!.Name);
        }
        Assert.Equal(["bgm_music_09", "bgm_music_10", "bgm_music_01", "bgm_music_02"], heard);
        Assert.Equal(BGM_TYPE.Bgm2, audio.NowBgmType);

        // After eight comes nine again: the two photo-spot tracks belong to no cycle.
        audio.NowBgmType = BGM_TYPE.Bgm8;
        PlayToEnd(host, source);
        Assert.Equal(BGM_TYPE.Bgm9, audio.NowBgmType);

        // The top menu's request for the normal music leaves the first-run cycle playing.
        audio.PlayBgm();
        host.Step();
        Assert.True(audio.IsBgmInitPlaying());
        Assert.False(audio.IsBgmPlaying());

        // A disabled source ends the cycle: nothing moves on and nothing plays.
        audio.DisabledBgmInit();
        host.Wait(0.1f);
        Assert.False(audio.IsBgmInitPlaying());
        Assert.Equal(BGM_TYPE.Bgm9, audio.NowBgmType);
    }

    [Fact]
    public void TheNormalCycleFollowsItsShuffledOrderAndStartsOverFromTheTop()
    {
        using var host = Start();
        var audio = AudioManager.Instance;
        var source = AudioManager.audioSourceBgm!;
        audio.ActivateAudioBgm();
        audio.PlayBgm();
        host.Step();
        var heard = new List<BGM_TYPE> { audio.NowBgmType };
        for (int i = 0; i < 10; i++)
        {
            // Stopped counts as ended: the watcher moves on at the next physics step.
            source.Stop();
            host.Step(0.03f);
            heard.Add(audio.NowBgmType);
        }
        Assert.Equal(audio.dicBgmList.Values.Append(audio.dicBgmList[1]), heard);

        // Back to the start-up screen during the tenth track, then the top menu: position 1, then 2.
        for (int i = 0; i < 9; i++) { source.Stop(); host.Step(0.03f); }
        Assert.Equal(audio.dicBgmList[10], audio.NowBgmType);
        audio.ActivateAudioBgm();
        audio.PlayBgm();
        host.Step();
        Assert.Equal(audio.dicBgmList[1], audio.NowBgmType);
        PlayToEnd(host, source);
        Assert.Equal(audio.dicBgmList[2], audio.NowBgmType);
        Assert.Equal($"bgm_music_{(int)audio.dicBgmList[2]:00}", source.Clip!.Name);

        // At the last position with the current track written over from outside, the order starts over.
        for (int i = 0; i < 8; i++) { source.Stop(); host.Step(0.03f); }
        Assert.Equal(10, audio.bgmCount);
        audio.NowBgmType = audio.dicBgmList[3];
        source.Stop();
        host.Step(0.03f);
        Assert.Equal((1, audio.dicBgmList[1]), (audio.bgmCount, audio.NowBgmType));
    }

    [Fact]
    public void AskingForMusicWhileTheNormalCycleIsPlayingChangesNothing()
    {
        using var host = Start();
        var audio = AudioManager.Instance;
        var source = AudioManager.audioSourceBgm!;
        audio.ActivateAudioBgm();
        audio.PlayBgm();
        host.Wait(1);
        var playing = source.Clip;

        audio.PlayBgm();
        audio.PlayBgm(BGM_TYPE.Bgm11);
        host.Wait(0.5f);

        Assert.Same(playing, source.Clip);
        Assert.InRange(source.Time, 1.4, 1.6);
        Assert.Equal(audio.dicBgmList[1], audio.NowBgmType);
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

    /// <summary>
    /// A fade of the normal music runs from the source's volume down by one per <c>fadeSeconds</c>, then the
    /// next track starts at the stored music volume, also when the fade is cut short.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterAFadeTheMusicComesBackAtTheStoredVolume(bool cancel)
    {
        using var host = Start();
        var audio = AudioManager.Instance;
        var source = AudioManager.audioSourceBgm!;
        PlayerPrefsZor.SetFloat(Def.PlayerPrefsKey.VAL_AUDIO_VOLUME_BGM, 0.3f);
        audio.SetBgmVolume(0.5f);
        audio.ActivateAudioBgm();
        audio.PlayBgm();
        host.Step();

        audio.FadeoutBgm(2);
        host.Wait(0.5f);
        Assert.InRange(source.Volume, 0.24f, 0.26f);
        if (cancel) audio.StopFadeoutBgm();
        else
        {
            // A source at 0.5 is silent after half the fade.
            host.Wait(0.6f);
            Assert.Equal(0, source.Volume);
            Assert.True(audio.isFade);
            host.Wait(1.1f);
        }
        host.Step();

        Assert.Null(audio.routineCheckBgmFadeOut);
        Assert.Equal(audio.dicBgmList[2], audio.NowBgmType);
        Assert.True(audio.IsBgmPlaying());
        Assert.All(new[] { AudioManager.audioSourceBgmInit!, source, AudioManager.audioSourceAR! }, s => Assert.Equal(0.3f, s.Volume));
    }

    [Fact]
    public void TheMusicPlayerStreamsItsSamplesFromTheContentPackage()
    {
        using var host = Start();
        var audio = AudioManager.Instance;
        var source = AudioManager.audioSourceStreaming!;
        using var file = File.OpenRead(Path.Combine(TestGame.Assets, "packages", "jp", "audio", Def.AssetbundleName.AUDIO_STREAMING));
        var package = Morvelan.Protocol.Packages.PackageArchive.Read(file);
        Assert.Equal(10, audio.GetStreamingCount());

        audio.SetStreamingVolume(0.4f);
        audio.PlayStreaming(package, STREAMING_TYPE.Streaming10);
        host.Wait(0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal("streaming_music_10", source.Clip!.Name);
        Assert.Equal(30, source.Clip.Length, 2);
        Assert.Equal(0.4f, source.Volume);
        audio.StopStreaming();
        host.Step();
        Assert.False(source.IsPlaying);

        // A package without the track plays nothing and says nothing.
        audio.PlayStreaming(new Dictionary<string, byte[]>(), STREAMING_TYPE.Streaming1);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheShuffledOrderIsDrawnOnceForTheWholeRun()
    {
        using var host = Start();
        var audio = AudioManager.Instance;
        var order = audio.dicBgmList.OrderBy(p => p.Key).Select(p => (int)p.Value).ToArray();
        Assert.Equal(Enumerable.Range(1, 10), audio.dicBgmList.Keys.Order());
        Assert.Equal(Enumerable.Range(1, 10), order.Order());
        Assert.Equal(1, audio.bgmCount);

        // A second manager, as one placed in a scene would be, removes itself and leaves the order alone.
        var copy = host.Game.Scenes.Instantiate(host.Game.Scenes.LoadTemplate(AudioManager.TemplatePath)!, default, null);
        host.Step();
        Assert.False(copy.Alive);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Equal(order, AudioManager.Instance.dicBgmList.OrderBy(p => p.Key).Select(p => (int)p.Value));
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
