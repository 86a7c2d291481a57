/*
 * At Start, swaps the four tab pictures, selected and plain for terms and for privacy, for those
 * of the app's language code and sizes each image to its picture.
 */
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;

namespace Morvelan.Game.TopMenu;

/// <summary>The tab bar of a terms-and-privacy panel: it puts the tabs' pictures into the player's language.</summary>
public sealed class TermsServicesController : Component
{
    public Image imgTabTermsOn = null!, imgTabTermsOff = null!, imgTabPrivacyOn = null!, imgTabPrivacyOff = null!;

    protected override void Start()
    {
        var code = ZorUtility.GetAppCountryCode();
        const string top = Def.Path.PATH_RESOURCE_SPRITE_TOP;
        (Image image, string prefix)[] tabs =
        [
            (imgTabTermsOn, top + "tab_terms_on_"), (imgTabTermsOff, top + "tab_terms_off_"),
            (imgTabPrivacyOn, top + "tab_privacy_on_"), (imgTabPrivacyOff, top + "tab_privacy_off_"),
        ];
        foreach (var (image, prefix) in tabs)
        {
            // For code en the first tab loads tab_terms_on_en. For jp, or when no such picture
            // loads, the tab keeps the sprite it already has.
            if (code != "jp" && GameContext.Current.Resources.LoadSprite(prefix + code) is { } sprite) image.Sprite = sprite;
            image.SetNativeSize();
        }
    }
}
