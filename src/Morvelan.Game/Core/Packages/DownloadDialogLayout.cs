using System.Numerics;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Core.Packages;

/// <summary>
/// The layout both data-download dialogs share: a painted picture across the top of the panel, the notice,
/// the size of the download, and Cancel beside OK. OK waits, disabled, until the package list has arrived.
/// </summary>
static class DownloadDialogLayout
{
    public const string Picture = Def.Path.PATH_RESOURCE_SPRITE_TOP + "dialog_init_download";

    public sealed record Parts(DialogFrame Frame, Image Picture, Text Size, Button Ok);

    public static Parts Build(string name, string notice, Action ok, Action cancel)
    {
        var frame = new DialogFrame(name, new Vector2(640, 900), titled: false);
        var picture = Kit.Picture("Picture", UI.Art.Sprite(Picture), Anchor.Top(560, 300, 40));
        var body = Kit.Label("Notice", notice, Anchor.Fill(48, 360, 48, 330), Kit.BodySize + 2, Palette.Ink, FontFace.Body);
        var caption = Kit.Label("SizeCaption", PackagesTexts.DownloadSize, Anchor.Bottom(520, 40, 262), Kit.BodySize, Palette.Indigo);
        var size = Kit.Label("Size", "…", Anchor.Bottom(520, 64, 196), 44, Palette.Vermilion, FontFace.Display);
        var cancelButton = Kit.PlaqueButton("Cancel", PackagesTexts.Cancel, PlaqueStyle.Sub, Anchor.Bottom(250, 96, 48, -140), cancel, 30);
        var okButton = Kit.PlaqueButton("Ok", "OK", PlaqueStyle.Main, Anchor.Bottom(250, 96, 48, 140), ok);
        okButton.Interactable = false;
        frame.Panel.With(picture, body, caption, size, cancelButton, okButton);
        return new Parts(frame, picture, size, okButton);
    }

    /// <summary>The English picture in place of the Japanese one, for a player who reads English.</summary>
    public static void UseLanguagePicture(Image picture)
    {
        var code = ZorUtility.GetAppCountryCode();
        if (code != "jp" && UI.Art.Sprite(Picture + "_" + code) is { } sprite) picture.Sprite = sprite;
    }
}
