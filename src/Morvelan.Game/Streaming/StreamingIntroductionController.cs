/*
 * Fills the introduction page's three texts and two banner pictures once, at Start, and answers a
 * press on a banner with a sound and a web page. StreamingLayout builds the labels and images,
 * assigns them to the fields and joins the two press methods to the banner buttons.
 */
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;

namespace Morvelan.Game.Streaming;

/// <summary>The introduction page: who made the music, and two banners to the album and the group's page.</summary>
public sealed class StreamingIntroductionController : Component
{
    public Text textDetail = null!, textArtist = null!, textInformation = null!;
    public Image imgBannerDownload = null!, imgBannerStreaming = null!;

    protected override void Start()
    {
        imgBannerDownload.Sprite = StreamingDialog.Pictures.LoadSprite("banner_download");
        imgBannerStreaming.Sprite = StreamingDialog.Pictures.LoadSprite("banner_streaming");
        bool en = ZorUtility.GetAppCountryCode() == "en";
        textDetail.Value = StreamingTexts.Detail.In(en);
        textArtist.Value = StreamingTexts.Artist.In(en);
        textInformation.Value = StreamingTexts.Facts.In(en);
        // Runs after the values are set, since FitContent measures the wrapped text and would
        // otherwise size an empty one.
        foreach (var text in new[] { textDetail, textArtist, textInformation }) TopMenu.TextHeight.FitContent(text);
    }

    public void PressBanner()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        StreamingPages.OpenAlbum(GameObject);
    }

    public void PressInformation()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        StreamingPages.OpenGroup(GameObject);
    }
}
