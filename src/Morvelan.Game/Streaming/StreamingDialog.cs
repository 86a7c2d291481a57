/*
 * Runs the music dialog: a list of pieces, a player laid over it and a second tab with the
 * introduction. Start loads the sound files and the saved volume, then makes one row per piece; a
 * row's press comes back to PressStreamingPlay. From that press until PressCloseStreamingPlayer
 * the game's music is muted and the dialog's own close button is hidden, so both methods must stay
 * mirror images. Whether the player is paused is not kept in a field: the play button being
 * visible means paused.
 */
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Streaming;

/// <summary>
/// The music player: the ten pieces of the game's score with their jackets, a player that plays a piece's
/// opening over the muted game music, carries play or pause over to the next piece and keeps its volume, and an
/// introduction of the players. The dialog closes only from the list, with the game's music back on.
/// </summary>
public sealed class StreamingDialog : CallbackDialog
{
    /// <summary>The jackets and banners: downloaded with the "streaming" package, built into the game as well.</summary>
    public static readonly PicturePackage Pictures = new(Def.AssetbundleName.STREAMING, "Sprites/Streaming/");
    /// <summary>
    /// The path ends in the class name through nameof, so renaming StreamingItem also changes which
    /// template is looked up.
    /// </summary>
    public const string ItemTemplate = Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(StreamingItem);

    public GameObject objStreamingList = null!, objStreaming = null!, objIntroduction = null!, objStreamingItemContent = null!;
    public GameObject objStreamingPlayer = null!, objMusicPlay = null!, objMusicPause = null!, objCloseButton = null!;
    public RectTransform objPlayerCloseButton = null!;
    public GameObject objScrollLyric = null!, objInformation = null!;
    public Slider objSliderStreaming = null!;
    public Image imgJacket = null!, imgButtonDownload = null!, imgTabStreaming = null!, imgTabIntroduction = null!;
    public Text textInformation = null!, textLyric = null!, textMusicTitle = null!, textMusicArtist = null!, textPlaysIn = null!;
    public int nowMusicNum;
    /// <summary>
    /// Sound files keyed by bare file name. Stays empty when the audio package is not loaded.
    /// </summary>
    public IReadOnlyDictionary<string, byte[]> assetBundleAudio = new Dictionary<string, byte[]>();
    public readonly Dictionary<int, string> dicStreamingTitleJp = StreamingSongs.TitlesJp();
    public readonly Dictionary<int, string> dicStreamingTitleEn = StreamingSongs.TitlesEn();
    public readonly Dictionary<int, string> dicStreamingArtist = StreamingSongs.Artists();
    public readonly List<StreamingItem> rows = [];

    protected override void Start()
    {
        // Files drops the folders from the asset paths. Two assets sharing a file name are grouped
        // and the first is kept, since a repeated key would make ToDictionary throw.
        assetBundleAudio = Files(AssetbundleManager.Instance.GetLoadedAssetbundle(Def.AssetbundleName.AUDIO_STREAMING));
        float volume = PlayerPrefsZor.GetFloat(K.VAL_AUDIO_VOLUME_STREAMING, AudioManager.DefaultStreamingVolume);
        // Set silently and before the handler is attached, so showing the stored volume does not
        // write it back.
        objSliderStreaming.SetValueWithoutNotify(volume);
        AudioManager.Instance.SetStreamingVolume(volume);
        objSliderStreaming.ValueChanged += SlideStreamingVolume;
        imgButtonDownload.Sprite = Pictures.LoadSprite("button_album_download");
        // Codes other than "en" get the Japanese texts and titles.
        bool en = ZorUtility.GetAppCountryCode() == "en";
        textInformation.Value = StreamingTexts.Notice.In(en);
        textLyric.Value = StreamingTexts.NoWords.In(en);
        CreateStreamingList(en ? dicStreamingTitleEn : dicStreamingTitleJp);
        // Uses the screen shape SplashController.Awake stored; on screens wider than its bound the
        // player's close button moves to (0, 60).
        if (PlayerPrefsZor.GetBool(K.IS_ASPECT_DEFAULT)) objPlayerCloseButton.AnchoredPosition = new System.Numerics.Vector2(0, 60);
    }

    /// <summary>A package's files by name, as the sound player looks its pieces up; none when it is not loaded.</summary>
    static Dictionary<string, byte[]> Files(AssetBundle? bundle) =>
        bundle == null ? [] : bundle.GetAllAssetNames().GroupBy(Path.GetFileName).ToDictionary(g => g.Key!, g => bundle.LoadAsset(g.First())!);

    /// <summary>
    /// Rows follow the piece numbers, because a dictionary promises no order. Each number among the
    /// titles must also be in dicStreamingArtist, or the lookup throws. A second call would add
    /// rows to those already there.
    /// </summary>
    public void CreateStreamingList(Dictionary<int, string> dicStreamingTitle)
    {
        var template = GameContext.Current.Scenes.LoadTemplate(ItemTemplate)!;
        foreach (var (key, title) in dicStreamingTitle.OrderBy(e => e.Key))
        {
            var row = GameObject.Instantiate(template, objStreamingItemContent.Transform.Position, objStreamingItemContent.Transform).GetComponent<StreamingItem>()!;
            row.SetItem(key, title, dicStreamingArtist[key], PressStreamingPlay);
            rows.Add(row);
        }
    }

    /// <summary>
    /// Start fills the list, but it is switched on only here.
    /// </summary>
    public override void DialogOpenAnimCallback()
    {
        objStreaming.SetActive(true);
        objStreamingList.SetActive(true);
    }

    public void PressTabStreaming() => Tab(streaming: true);
    public void PressTabIntroduction() => Tab(streaming: false);

    /// <summary>
    /// Exactly one of the two pages is active afterwards, and the tab pictures follow the same
    /// flag.
    /// </summary>
    void Tab(bool streaming)
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        objStreaming.SetActive(streaming);
        objIntroduction.SetActive(!streaming);
        var (off, on) = Core.UI.Art.Tab;
        imgTabStreaming.Sprite = streaming ? on : off;
        imgTabIntroduction.Sprite = streaming ? off : on;
    }

    public void PressAlbumSell()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        StreamingPages.OpenAlbum(GameObject);
    }

    /// <summary>
    /// Piece numbers start at 1: piece 1 reads entry 0 of WhereItPlays, and the same number is cast
    /// to STREAMING_TYPE. A new piece therefore needs matching entries in the titles, artists,
    /// jackets, places and that enum.
    /// </summary>
    public void PressStreamingPlay(int musicNum, string title, string artist)
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        nowMusicNum = musicNum;
        objCloseButton.SetActive(false);
        var audio = AudioManager.Instance;
        // Both mutes are set before the piece starts, and PressCloseStreamingPlayer releases both.
        audio.MuteBgmInit(true);
        audio.MuteBgm(true);
        imgJacket.Sprite = Pictures.LoadSprite(StreamingSongs.Jacket(musicNum));
        // Line breaks in a title become spaces here, so "A\nB" reads "A B" in the player.
        textMusicTitle.Value = title.Replace('\n', ' ');
        textMusicArtist.Value = artist;
        textPlaysIn.Value = StreamingTexts.WhereItPlays[musicNum - 1];
        objStreamingPlayer.SetActive(true);
        audio.PlayStreaming(assetBundleAudio, (STREAMING_TYPE)musicNum);
        // A player left paused starts the next piece paused too.
        if (objMusicPlay.ActiveSelf) AudioManager.audioSourceStreaming?.Pause();
    }

    /// <summary>
    /// Lets the paused piece go on instead of calling PlayStreaming again. Hiding the play button
    /// also tells PressStreamingPlay to leave the next piece running.
    /// </summary>
    public void PressMusicPlay()
    {
        objMusicPlay.SetActive(false);
        objMusicPause.SetActive(true);
        AudioManager.audioSourceStreaming?.UnPause();
    }

    public void PressMusicPause()
    {
        objMusicPlay.SetActive(true);
        objMusicPause.SetActive(false);
        AudioManager.audioSourceStreaming?.Pause();
    }

    /// <summary>
    /// Applies and stores the volume at each change of the slider; SplashController.Awake and this
    /// dialog's Start read the same key.
    /// </summary>
    public void SlideStreamingVolume(float value)
    {
        AudioManager.Instance.SetStreamingVolume(value);
        PlayerPrefsZor.SetFloat(K.VAL_AUDIO_VOLUME_STREAMING, value);
    }

    public void PressLyricSwitch() => objScrollLyric.SetActive(!objScrollLyric.ActiveSelf);

    public void PressInformationSwitch() => objInformation.SetActive(!objInformation.ActiveSelf);

    /// <summary>
    /// The piece is stopped before the game's music is unmuted, so the two do not sound together.
    /// The play and pause buttons are left as they are, which is how a pause carries over to the
    /// next piece.
    /// </summary>
    public void PressCloseStreamingPlayer()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        var audio = AudioManager.Instance;
        audio.StopStreaming();
        objStreamingPlayer.SetActive(false);
        objCloseButton.SetActive(true);
        objInformation.SetActive(false);
        audio.MuteBgmInit(false);
        audio.MuteBgm(false);
    }

    /// <summary>
    /// Its button is hidden while the player is open, so by then PressCloseStreamingPlayer has
    /// already unmuted the game's music.
    /// </summary>
    public void PressClose()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        DialogClose();
    }
}
