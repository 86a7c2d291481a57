/*
 * Builds the music player's object tree in code: BuildDialog makes the whole dialog and BuildItem
 * one song row. BuildDialog creates the StreamingDialog first, so the buttons can take its methods
 * as handlers, then hands it the labels, images and game objects it will work on. The list page,
 * the introduction page and the player panel all leave here inactive. Texts and pictures that
 * depend on the song or the language are partly left empty; StreamingItem.SetItem and
 * StreamingIntroductionController.Start fill in theirs.
 */
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Streaming;

/// <summary>The music player's layout: two tabs over the song list and the introduction, and the player panel over both.</summary>
public static class StreamingLayout
{
    /// <summary>
    /// Width of the pages and of a song row: the dialog's 660 less the inset of 30 on each side.
    /// Change it together with those insets, or the rows no longer match their page.
    /// </summary>
    const float W = 600;

    public static GameObject BuildDialog()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.StreamingDialog), new Vector2(660, 1150), titled: true);
        var d = frame.Attach(new StreamingDialog());
        frame.Title!.Value = StreamingTexts.Title;
        var (off, on) = Art.Tab;
        // The tabs are 250 wide and sit 135 either side of the middle, so 270 - 250 = 20 units
        // stay free between them. The songs tab starts with the selected picture although both
        // pages are still inactive.
        d.imgTabStreaming = Tab("TabStreaming", StreamingTexts.Songs, on, -135, d.PressTabStreaming);
        d.imgTabIntroduction = Tab("TabIntroduction", StreamingTexts.About, off, 135, d.PressTabIntroduction);

        // The song list with its notice and the album button.
        d.textInformation = Kit.Label("Information", "", Anchor.Top(W - 20, 150, 0), 24, Palette.Ink, align: TextAnchor.UpperLeft);
        d.imgButtonDownload = Kit.Picture("AlbumButton", null, Anchor.Top(360, 80, 156), touch: true);
        d.imgButtonDownload.GameObject.Add(new Button { TargetImage = d.imgButtonDownload }).OnClick += d.PressAlbumSell;
        d.imgButtonDownload.With(Kit.Label("Label", StreamingTexts.Album, Anchor.Fill(90, 8, 20, 14), 28, Palette.Paper, FontFace.Display));
        // Pinned to the top edge and stretched across the view, with the pivot at its top, so the
        // content grows downwards as rows are added.
        var content = Kit.Panel("Content", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), default, new(0, 0)));
        content.GameObject.Add(new LayoutGroup { Spacing = 0, Padding = 4 });
        // Starts 250 down to clear the notice (0 to 150) and the album button (156 to 236).
        var list = new ScrollRect { ObjectName = "StreamingList", Rect = Anchor.Fill(0, 250, 0, 0), Content = content.RectTransform };
        list.With(content);
        // The list is switched separately from the page around it: both must be active before a
        // row can be seen.
        list.GameObject.SetActive(false);
        // The page clears the tabs, which end at 70 + 80 = 150, and the close button, whose top is
        // 40 + 96 = 136 above the bottom edge.
        var songs = Kit.Panel("Streaming", Anchor.Fill(30, 160, 30, 150)).With(d.textInformation, d.imgButtonDownload, list);
        songs.GameObject.SetActive(false);

        var introduction = Introduction();
        introduction.GameObject.SetActive(false);

        var close = Kit.PlaqueButton("CloseDialog", StreamingTexts.Close, PlaqueStyle.Main, Anchor.Bottom(280, 96, 40), d.PressClose);
        var player = Player(d);
        // The player goes in last, so it lies over the tabs, the pages and the close button.
        frame.Panel.With(d.imgTabStreaming, d.imgTabIntroduction, songs, introduction, close, player);
        (d.objStreamingList, d.objStreaming, d.objIntroduction, d.objStreamingItemContent, d.objCloseButton) =
            (list.GameObject, songs.GameObject, introduction.GameObject, content.GameObject, close.GameObject);
        return frame.Object;
    }

    static Image Tab(string name, string label, Engine.Rendering.Sprite? sprite, float x, Action press)
    {
        var tab = Kit.Picture(name, sprite, Anchor.Top(250, 80, 70, x), sliced: true, touch: true);
        tab.GameObject.Add(new Button { TargetImage = tab }).OnClick += press;
        tab.With(Kit.Label("Label", label, Anchor.Fill(16, 6, 16, 12), 30, Palette.Ink, FontFace.Display));
        return tab;
    }

    /// <summary>The player: the jacket, title and artist, play and pause, the lyric and information panels, the volume.</summary>
    static Image Player(StreamingDialog d)
    {
        // A second sheet laid over the list, below the title plaque.
        var panel = Kit.Picture("StreamingPlayer", Art.DialogPanel, Anchor.Fill(0, 62, 0, 0), sliced: true, touch: true);
        d.imgJacket = Kit.Picture("Jacket", null, Anchor.Top(420, 420, 50));
        d.textLyric = Kit.Label("Lyric", "", Anchor.Fill(30, 30, 30, 30), Kit.BodySize, Palette.Paper, align: TextAnchor.MiddleCenter);
        // This panel and the information panel become children of the jacket, so Fill makes them
        // as large as its 420 by 420. The shade's alpha of 200 out of 255 lets about a fifth of
        // the jacket show through.
        var lyric = Kit.Panel("ScrollLyric", Anchor.Fill()).With(new Fill { ObjectName = "Shade", Rect = Anchor.Fill(), Color = Palette.Ink.WithAlpha(200) }, d.textLyric);
        lyric.GameObject.SetActive(false);
        d.textPlaysIn = Kit.Label("PlaysIn", "", Anchor.Fill(30, 30, 30, 30), Kit.BodySize, Palette.Paper, align: TextAnchor.MiddleCenter);
        var info = Kit.Panel("Information", Anchor.Fill()).With(new Fill { ObjectName = "Shade", Rect = Anchor.Fill(), Color = Palette.Indigo }, d.textPlaysIn);
        info.GameObject.SetActive(false);
        d.imgJacket.With(lyric, info);
        d.textMusicTitle = Kit.Label("MusicTitle", "", Anchor.Top(W - 20, 56, 500), 34, Palette.Indigo, FontFace.Display);
        d.textMusicArtist = Kit.Label("MusicArtist", "", Anchor.Top(W - 20, 36, 560), 26, Palette.Clay);

        // Play and pause share one spot, so just one of them should be active at a time; the panel
        // is built with pause showing.
        var play = Kit.SealButton("MusicPlay", Icon.Next, "", SealStyle.Vermilion, Anchor.Top(116, 116, 616), d.PressMusicPlay);
        OwnIcon(play, "icon_play");
        play.GameObject.SetActive(false);
        var pause = Kit.SealButton("MusicPause", Icon.Pause, "", SealStyle.Vermilion, Anchor.Top(116, 116, 616), d.PressMusicPause);
        var lyricSwitch = Kit.SealButton("LyricSwitch", Icon.Book, StreamingTexts.Lyrics, SealStyle.Indigo, Anchor.Top(88, 88, 628, -190), d.PressLyricSwitch);
        var infoSwitch = Kit.SealButton("InformationSwitch", Icon.Info, StreamingTexts.Info, SealStyle.Indigo, Anchor.Top(88, 88, 628, 190), d.PressInformationSwitch);
        // On the paper sheet the switches' captions are written in ink, as on the hub: a paper outline smudges them.
        foreach (var seal in new[] { lyricSwitch, infoSwitch })
        {
            // The look-up is by name and unchecked: a seal without a child named Caption, or with
            // one that has no Text, throws here.
            var caption = seal.GameObject.FindChild("Caption")!.GetComponent<Text>()!;
            (caption.Color, caption.OutlineWidth) = (Palette.Ink, 0);
        }

        var volume = Kit.Label("Volume", StreamingTexts.Volume, Anchor.Top(140, 40, 790, -210), 26, Palette.Ink, align: TextAnchor.MiddleLeft);
        var track = Kit.Picture("SliderStreaming", Art.CommonSprite("slider_track"), Anchor.Top(380, 28, 796, 60), sliced: true, touch: true);
        var fill = Kit.Picture("Fill", Art.CommonSprite("slider_fill"), Anchor.Fill());
        fill.Type = ImageType.Filled;
        var knob = Kit.Picture("Knob", Art.CommonSprite("slider_knob"), Anchor.Center(72, 72));
        track.With(fill, knob);
        // Despite its name the field receives the Slider component, not the track's game object.
        d.objSliderStreaming = track.GameObject.Add(new Slider { FillImage = fill, Handle = knob });

        var back = Kit.PlaqueButton("PlayerClose", StreamingTexts.BackToTheSongs, PlaqueStyle.Sub, Anchor.Bottom(340, 96, 40), d.PressCloseStreamingPlayer);
        panel.With(d.imgJacket, d.textMusicTitle, d.textMusicArtist, play, pause, lyricSwitch, infoSwitch, volume, track, back);
        panel.GameObject.SetActive(false);
        (d.objStreamingPlayer, d.objMusicPlay, d.objMusicPause, d.objScrollLyric, d.objInformation, d.objPlayerCloseButton) =
            (panel.GameObject, play.GameObject, pause.GameObject, lyric.GameObject, info.GameObject, back.RectTransform);
        return panel;
    }

    /// <summary>The introduction page: the group, its banners, the string player and the album's facts.</summary>
    static Panel Introduction()
    {
        // The 100-unit heights of the three texts are provisional: the controller's Start measures
        // each text and sets the height it needs.
        var intro = new StreamingIntroductionController
        {
            textDetail = Kit.Label("Detail", "", Anchor.Top(W - 20, 100), Kit.BodySize, Palette.Ink, align: TextAnchor.UpperLeft),
            imgBannerDownload = Banner("BannerDownload", StreamingTexts.Album),
            imgBannerStreaming = Banner("BannerStreaming", StreamingTexts.Listen),
            textArtist = Kit.Label("Artist", "", Anchor.Top(W - 20, 100), Kit.BodySize, Palette.Ink, align: TextAnchor.UpperLeft),
            textInformation = Kit.Label("Facts", "", Anchor.Top(W - 20, 100), Kit.BodySize, Palette.Indigo, align: TextAnchor.UpperLeft),
        };
        // Joined on here and not in Banner, because the handlers belong to intro, which does not
        // exist until its initializer has finished. The unchecked look-up relies on Banner having
        // added a Button.
        intro.imgBannerDownload.GameObject.GetComponent<Button>()!.OnClick += intro.PressBanner;
        intro.imgBannerStreaming.GameObject.GetComponent<Button>()!.OnClick += intro.PressInformation;
        var content = Kit.Panel("Content", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), default, new(0, 0)));
        content.GameObject.Add(new LayoutGroup { Spacing = 18, Padding = 4 });
        content.With(intro.textDetail, intro.imgBannerDownload, intro.imgBannerStreaming, intro.textArtist, intro.textInformation);
        var scroll = new ScrollRect { ObjectName = "IntroductionScroll", Rect = Anchor.Fill(), Content = content.RectTransform };
        scroll.With(content);
        var page = Kit.Panel("Introduction", Anchor.Fill(30, 160, 30, 150)).With(scroll);
        page.GameObject.Add(intro);
        return page;
    }

    /// <summary>
    /// Makes a banner with no picture and a button with no handler; the controller's Start loads
    /// the picture and Introduction adds the handler.
    /// </summary>
    static Image Banner(string name, string label)
    {
        var banner = Kit.Picture(name, null, Anchor.Top(W - 20, 160), touch: true);
        banner.GameObject.Add(new Button { TargetImage = banner });
        banner.With(Kit.Label("Label", label, Anchor.Fill(200, 40, 20, 50), 32, Palette.Paper, FontFace.Display, outline: 6));
        return banner;
    }

    /// <summary>A row: jacket, title and artist, the play seal and the store plaque, a bar under it.</summary>
    public static GameObject BuildItem()
    {
        // Across the row's 600 units, title and artist run from 136 to 396, play from 402 to 490
        // and store from 496 to 596. A text box more than 6 units wider would run under the play
        // seal.
        var row = Kit.Panel(nameof(StreamingItem), Anchor.Top(W, 140));
        // Made before the buttons, which take its methods as handlers. SetItem supplies the song
        // later, and until then PressStreamingPlay does nothing because callback is null.
        var item = new StreamingItem
        {
            imgIcon = Kit.Picture("Jacket", null, Anchor.TopLeft(112, 112, 8, 14)),
            textTitle = Kit.Label("Title", "", Anchor.TopLeft(260, 76, 136, 12), Kit.BodySize, Palette.Ink, FontFace.Body, TextAnchor.MiddleLeft),
            textArtist = Kit.Label("Artist", "", Anchor.TopLeft(260, 36, 136, 90), 24, Palette.Clay, align: TextAnchor.MiddleLeft),
        };
        var play = Kit.SealButton("Play", Icon.Next, "", SealStyle.Vermilion, Anchor.TopRight(88, 88, 110, 26), item.PressStreamingPlay);
        OwnIcon(play, "icon_play");
        var store = Kit.PlaqueButton("Store", StreamingTexts.Store, PlaqueStyle.Plain, Anchor.TopRight(100, 76, 4, 32), item.PressStreamingSite, 24);
        var bar = new Fill { ObjectName = "BottomBar", Rect = Anchor.BottomBand(3, 0, 10), Color = Palette.Clay.WithAlpha(150) };
        item.objBottomBar = bar.GameObject;
        row.With(item.imgIcon, item.textTitle, item.textArtist, play, store, bar);
        row.GameObject.Add(item);
        return row.GameObject;
    }

    /// <summary>
    /// Puts one of the music player's own pictures on a seal. When the picture cannot be loaded,
    /// the seal keeps the icon it was built with, Icon.Next for the play buttons.
    /// </summary>
    static void OwnIcon(Button seal, string picture)
    {
        if (StreamingDialog.Pictures.LoadSprite(picture) is { } sprite) seal.GameObject.FindChild("Icon")!.GetComponent<Image>()!.Sprite = sprite;
    }
}
