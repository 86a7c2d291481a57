using System.Globalization;
using System.Collections;
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Audio;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.Core.Audio;

/// <summary>
/// The one sound player of the game, made on first use and kept to the end. Music runs in one of two cycles
/// over the ten tracks: a fixed one on the first runs (until the prologue has been seen), a shuffled one
/// after; a photo spot's music plays over the muted cycle; the music player streams its samples; effects
/// play by name and overlap.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const string TemplatePath = Def.Path.PATH_RESOURCE_PREFAB_COMMON + "AudioManager";
    /// <summary>The stored volumes' defaults, for music, the music player and effects.</summary>
    public const float DefaultBgmVolume = 0.5f, DefaultStreamingVolume = 0.5f, DefaultSeVolume = 0.7f;

    public GameObject objBgmInit = null!;
    public GameObject objBgm = null!;
    public GameObject objStreaming = null!;
    public GameObject objARBgm = null!;
    public GameObject objSe = null!;

    /// <summary>Only its size is used: the number of tracks in both cycles.</summary>
    public readonly Dictionary<BGM_TYPE, string> dicBgm = Enumerable.Range(1, 10)
        .ToDictionary(n => (BGM_TYPE)n, n => $"bgm_music_{n:00}");
    public readonly Dictionary<STREAMING_TYPE, string> dicStreaming = Enumerable.Range(1, 10)
        .ToDictionary(n => (STREAMING_TYPE)n, n => $"streaming_music_{n:00}");
    public readonly Dictionary<SE_TYPE, string> dicSe = SeFiles.Table();

    public bool isFade;
    public double fadeDeltaTime;
    public Routine? routineCheckBgmFadeOut;
    public IEnumerator? routineCheckBgmInit;
    public IEnumerator? routineCheckBgm;
    Routine? runningBgmInit, runningBgm;

    /// <summary>The shuffled order: position 1 to 10 to track.</summary>
    public Dictionary<int, BGM_TYPE> dicBgmList = [];
    public int bgmCount;

    /// <summary>The manager's static state (the instance, the five sources, the current track), kept per running game.</summary>
    sealed class Slot
    {
        public AudioManager? instance;
        public AudioSource? bgmInit, bgm, streaming, ar, se;
        public BGM_TYPE nowBgmType = BGM_TYPE.Init;
        public bool isExist;
    }

    static Slot S => GameContext.Current.Service<Slot>();

    public static AudioManager Instance
    {
        get
        {
            if (S.instance is not { Alive: true })
            {
                var template = GameContext.Current.Scenes.LoadTemplate(TemplatePath)!;
                GameContext.Current.Scenes.Instantiate(template, new Vector3(0, -1, 0), null);
            }
            return S.instance!;
        }
    }

    public static bool isExist => S.isExist;
    public static AudioSource? audioSourceBgmInit => S.bgmInit;
    public static AudioSource? audioSourceBgm => S.bgm;
    public static AudioSource? audioSourceStreaming => S.streaming;
    public static AudioSource? audioSourceAR => S.ar;
    public static AudioSource? audioSourceSe => S.se;

    public BGM_TYPE NowBgmType { get => S.nowBgmType; set => S.nowBgmType = value; }

    int TrackCount => dicBgm.Count;

    protected override void Awake()
    {
        routineCheckBgmInit = CheckBgmInit();
        routineCheckBgm = CheckBgm();
        if (S.isExist && S.instance is { Alive: true })
        {
            GameObject.Destroy(GameObject);
            return;
        }
        S.instance = this;
        S.bgmInit = objBgmInit.GetComponent<AudioSource>();
        S.bgm = objBgm.GetComponent<AudioSource>();
        S.streaming = objStreaming.GetComponent<AudioSource>();
        S.ar = objARBgm.GetComponent<AudioSource>();
        S.se = objSe.GetComponent<AudioSource>();
        GameObject.DontDestroyOnLoad(GameObject);
        S.isExist = true;
        PrepBgmRandom();
    }

    /// <summary>
    /// Draws the order of the normal cycle, once per start of the game. Every order of the ten tracks is
    /// equally likely (a sort by colliding random keys would favour keeping tracks in their ascending order).
    /// </summary>
    void PrepBgmRandom()
    {
        var order = GameContext.Current.Random.Permutation(TrackCount);
        dicBgmList = Enumerable.Range(1, TrackCount).ToDictionary(i => i, i => (BGM_TYPE)(order[i - 1] + 1));
        bgmCount = 1;
    }

    static AudioClip? LoadBgm(BGM_TYPE type) => LoadClip(string.Format(CultureInfo.InvariantCulture, Def.Path.PATH_AUDIO_BGM, ((int)type).ToString("00", CultureInfo.InvariantCulture)));

    static AudioClip? LoadClip(string path) =>
        AudioSystem.Of(GameContext.Current).Load(GameContext.Current.Resources, path);

    public void PlayBgmRandom() { }

    public static GameObject Build()
    {
        var root = new GameObject("AudioManager");
        var manager = root.AddComponent<AudioManager>();
        GameObject Child(string name, bool loop)
        {
            var child = new GameObject(name);
            child.Transform.SetParent(root.Transform);
            // The cycles watch for their track to stop, so only the photo spots' music loops.
            child.AddComponent<AudioSource>().Loop = loop;
            return child;
        }
        manager.objBgmInit = Child("BgmInit", false);
        manager.objBgm = Child("Bgm", false);
        manager.objStreaming = Child("Streaming", false);
        manager.objARBgm = Child("ARBgm", true);
        manager.objSe = Child("Se", false);
        return root;
    }
}
