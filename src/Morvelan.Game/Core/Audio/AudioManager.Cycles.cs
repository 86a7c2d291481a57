/*
 * Keeps music going by starting the next track whenever the current one ends. Activate a cycle
 * first, which loads its first track and disables the other source, then play it. Playing starts a
 * watcher coroutine that waits until the source falls silent and calls the cycle's Forward method,
 * which picks the next track and plays again. The first cycle climbs through the track numbers,
 * while the normal one follows dicBgmList at position bgmCount; both write NowBgmType. A fade-out
 * ends by moving the normal cycle on in the same way.
 */
using System.Collections;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Core.Audio;

/// <summary>The two music cycles and the fade-out of the normal one.</summary>
public sealed partial class AudioManager
{
    public void ActivateAudioBgmInit()
    {
        S.bgmInit!.Enabled = true;
        NowBgmType = BGM_TYPE.Init;
        S.bgmInit.Clip = LoadBgm(BGM_TYPE.Init);
        S.bgm!.Enabled = false;
        StopWatcher(ref runningBgmInit);
    }

    public void PlayBgmInit()
    {
        // A watcher still running would be stepped twice over; it gives way to a fresh one.
        if (StopWatcher(ref runningBgmInit)) routineCheckBgmInit = null;
        routineCheckBgmInit ??= CheckBgmInit();
        S.bgmInit!.Stop();
        S.bgmInit.Play();
        // Started after Play, so the watcher's first check does not take the silence before the
        // track for its end.
        runningBgmInit = StartCoroutine(routineCheckBgmInit);
    }

    /// <summary>
    /// Plays the track as a one-shot: NowBgmType and the source's clip stay as they are, and no
    /// watcher is started.
    /// </summary>
    public void PlayBgmInit(BGM_TYPE type)
    {
        S.bgmInit!.Enabled = true;
        S.bgmInit.Stop();
        S.bgmInit.PlayOneShot(LoadBgm(type));
    }

    public void StopBgmInit() => S.bgmInit?.Stop();

    /// <summary>
    /// Disabling as well as stopping ends the cycle, because ForwardBgmInit does nothing on a
    /// disabled source.
    /// </summary>
    public void DisabledBgmInit()
    {
        if (S.bgmInit == null) return;
        S.bgmInit.Stop();
        S.bgmInit.Enabled = false;
    }

    public void MuteBgmInit(bool isMute) { if (S.bgmInit != null) S.bgmInit.Mute = isMute; }
    public bool IsActiveBgmInit() => S.bgmInit is { Enabled: true };
    public bool IsBgmInitPlaying() => S.bgmInit is { IsPlaying: true };

    IEnumerator CheckBgmInit()
    {
        while (true)
        {
            yield return new WaitForFixedUpdate();
            if (S.bgmInit is { IsPlaying: true }) continue;
            // Cleared before moving on: PlayBgmInit would otherwise stop the very coroutine that
            // is running here, and clearing it afterwards would lose the new watcher.
            runningBgmInit = null;
            ForwardBgmInit();
            yield break;
        }
    }

    void ForwardBgmInit()
    {
        if (S.bgmInit is not { Enabled: true }) return;
        // Track 9 leads to 10, and 10 (TrackCount) back to Bgm1.
        NowBgmType = (int)NowBgmType == TrackCount ? BGM_TYPE.Bgm1 : NowBgmType + 1;
        S.bgmInit.Clip = LoadBgm(NowBgmType);
        // The current iterator is about to finish, so PlayBgmInit must create a new one.
        routineCheckBgmInit = null;
        PlayBgmInit();
    }

    public void ActivateAudioBgm()
    {
        S.bgm!.Enabled = true;
        // Position and track are set together; ForwardBgm counts on from this position.
        bgmCount = 1;
        NowBgmType = dicBgmList[1];
        S.bgm.Clip = LoadBgm(NowBgmType);
        S.bgmInit!.Enabled = false;
        StopWatcher(ref runningBgm);
    }

    public void PlayBgm()
    {
        // Unlike PlayBgmInit, this never restarts a playing track, and it also yields to the first
        // cycle.
        if (IsBgmInitPlaying() || IsBgmPlaying()) return;
        if (StopWatcher(ref runningBgm)) routineCheckBgm = null;
        routineCheckBgm ??= CheckBgm();
        S.bgm!.Stop();
        S.bgm.Play();
        runningBgm = StartCoroutine(routineCheckBgm);
    }

    /// <summary>
    /// Plays one chosen track without starting a watcher or moving the cycle's position.
    /// </summary>
    public void PlayBgm(BGM_TYPE type)
    {
        if (IsBgmPlaying()) return;
        S.bgm!.Stop();
        S.bgm.Clip = LoadBgm(type);
        S.bgm.Play();
    }

    public void StopBgm() => S.bgm?.Stop();
    public void MuteBgm(bool isMute) { if (S.bgm != null) S.bgm.Mute = isMute; }
    public bool IsBgmPlaying() => S.bgm is { IsPlaying: true };

    /// <summary>
    /// Covers the three music sources; the music player and the effects have their own volumes.
    /// </summary>
    public void SetBgmVolume(float volume)
    {
        foreach (var source in new[] { S.bgmInit, S.bgm, S.ar })
            if (source != null) source.Volume = volume;
    }

    IEnumerator CheckBgm()
    {
        while (true)
        {
            yield return new WaitForFixedUpdate();
            if (S.bgm is { IsPlaying: true }) continue;
            runningBgm = null;
            ForwardBgm();
            yield break;
        }
    }

    void ForwardBgm()
    {
        if (S.bgm is not { Enabled: true }) return;
        // The current track can be written from outside (NowBgmType); at the last position the order starts
        // over whatever it says, rather than reading past the end.
        if (NowBgmType == dicBgmList[TrackCount] || bgmCount >= TrackCount)
        {
            NowBgmType = dicBgmList[1];
            bgmCount = 1;
        }
        else NowBgmType = dicBgmList[++bgmCount];
        S.bgm.Clip = LoadBgm(NowBgmType);
        routineCheckBgm = null;
        PlayBgm();
    }

    public void FadeoutBgm(double fadeSeconds)
    {
        isFade = true;
        fadeDeltaTime = 0;
        routineCheckBgmFadeOut = StartCoroutine(CheckBgmFadeOut(fadeSeconds));
    }

    IEnumerator CheckBgmFadeOut(double fadeSeconds)
    {
        float start = S.bgm!.Volume;
        while (isFade)
        {
            fadeDeltaTime += Time.deltaTime;
            if (fadeDeltaTime >= fadeSeconds)
            {
                fadeDeltaTime = fadeSeconds;
                isFade = false;
            }
            // The volume falls by a full 1.0 per fadeSeconds: from 0.5 over 2 seconds it reaches 0
            // after 1 second, and Max holds it there.
            S.bgm.Volume = (float)Math.Max(0, start - fadeDeltaTime / fadeSeconds);
            yield return null;
        }
        // The stop must come first, since PlayBgm returns while the source plays; the volume is
        // restored before the next track starts.
        S.bgm.Stop();
        SetBgmVolume(StoredBgmVolume);
        ForwardBgm();
        routineCheckBgmFadeOut = null;
        yield return null;
    }

    /// <summary>
    /// Cuts a fade short with the same ending as a finished one; without a fade in progress it does
    /// nothing.
    /// </summary>
    public void StopFadeoutBgm()
    {
        if (routineCheckBgmFadeOut == null) return;
        StopCoroutine(routineCheckBgmFadeOut);
        routineCheckBgmFadeOut = null;
        S.bgm!.Stop();
        SetBgmVolume(StoredBgmVolume);
        ForwardBgm();
    }

    static float StoredBgmVolume => PlayerPrefsZor.GetFloat(Def.PlayerPrefsKey.VAL_AUDIO_VOLUME_BGM, DefaultBgmVolume);

    /// <summary>Stops a running watcher; true when there was one.</summary>
    bool StopWatcher(ref Routine? running)
    {
        if (running == null) return false;
        StopCoroutine(running);
        running = null;
        return true;
    }
}
