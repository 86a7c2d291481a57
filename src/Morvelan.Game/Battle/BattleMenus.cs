using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using B = Morvelan.Game.Battle.BattleArt;

namespace Morvelan.Game.Battle;

/// <summary>The pause and gas-empty menus and the practice page over the battle's canvas.</summary>
public static class BattleMenus
{
    /// <summary>The menus' widgets, for the battle's HUD.</summary>
    public sealed record Widgets(Image PauseBackImage, Image PauseFrame1Image, Image PauseFrame2Image, Image PauseTextImage, Image PauseBarImage,
        Button PauseRetire1Button, Button PauseRetire2Button, Button PauseShopButton, Button PauseRecoverButton, Button CloseButton,
        Image TutorBackImage, Image TutorImage, Button TutorOKButton);

    public static Widgets Build(Panel hud, BattleDirector director)
    {
        var back = Kit.Picture("PauseBackImage", null, Anchor.Fill());
        // The frame reaches above the close button, which the battle sets 127 above the middle.
        // Sized round the buttons the director places in it: the title above the close seal, the retire plaque below.
        var frame1 = Kit.Picture("PauseFrame1Image", Art.DialogPanel, Anchor.Center(520, 520), sliced: true);
        frame1.With(Kit.Label("Title", BattleTexts.Paused, Anchor.TopBand(64, 22), 46, Palette.Indigo, FontFace.Display));
        var frame2 = Kit.Picture("PauseFrame2Image", Art.DialogPanel, Anchor.Center(600, 700), sliced: true);
        var text = Kit.Picture("PauseTextImage", B.Lettered("gas_empty_text"), Anchor.Center(520, 150));
        var bar = Kit.Picture("PauseBarImage", B.Sprite("gas_empty_bar"), Anchor.Center(480, 24));
        var retire1 = Kit.PlaqueButton("PauseRetire1Button", BattleTexts.Retire, PlaqueStyle.Sub, Anchor.Center(360, 100), director.Retire);
        var retire2 = Kit.PlaqueButton("PauseRetire2Button", BattleTexts.Retire, PlaqueStyle.Sub, Anchor.Center(360, 100), director.Retire);
        var shop = Kit.PlaqueButton("PauseShopButton", BattleTexts.ToShop, PlaqueStyle.Main, Anchor.Center(400, 110), director.Shop);
        var recover = Kit.PlaqueButton("PauseRecoverButton", BattleTexts.UseGasCylinder, PlaqueStyle.Main, Anchor.Center(460, 110), () => director.Recover(), 34);
        var close = Kit.SealButton("CloseButton", Icon.Close, "", SealStyle.Indigo, Anchor.Center(96, 96), director.Close);
        back.RaycastTarget = true;

        // An open page takes every press, so nothing behind it (the jump, the attack, the world) can be reached.
        var tutorBack = Kit.Picture("TutorBackImage", null, Anchor.Fill());
        tutorBack.RaycastTarget = true;
        var tutorPage = Kit.Picture("TutorImage", null, Anchor.Center(640, 900));
        tutorPage.RaycastTarget = false;
        var ok = Kit.PlaqueButton("TutorOKButton", "OK", PlaqueStyle.Main, Anchor.Center(260, 100), director.CloseTutor);

        // Menu frames hold their buttons at the positions the director sets, relative to the screen's centre.
        hud.With(back, frame1, frame2, text, bar, retire1, retire2, shop, recover, close, tutorBack, tutorPage, ok);
        return new(back, frame1, frame2, text, bar, retire1, retire2, shop, recover, close, tutorBack, tutorPage, ok);
    }
}
