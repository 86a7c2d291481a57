/*
 * Applies for a campaign and shows the items it grants as cards, one at a time.
 * PressCampaignSecret builds all the cards hidden and starts the first; a tap stops the current
 * card and raises button_active_flg, and Update then moves on to the next. The last card is given
 * PressCloseAnimation as its callback, which lowers the shade and ends the run. The lists
 * animations and item_no run in parallel, and animation_index equal to animation_length means that
 * no run is under way.
 */
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Items;
using Animation = Morvelan.Engine.Animation.Animation;

namespace Morvelan.Game.Menu;

/// <summary>The hidden campaign: one item-get card per granted item, each with its sound, a tap moving to the next.</summary>
public sealed partial class MenuController
{
    public GameObject GetItemsObj = null!;
    /// <summary>The shade behind the cards, which keeps the hub's buttons from a tap while they show.</summary>
    public GameObject objCardShade = null!;
    /// <summary>
    /// Once the cards are built this holds the last of them, which is the one PressCloseAnimation
    /// stops and hides.
    /// </summary>
    public GameObject? getItemObj;
    public GetItem? getItem;
    public List<Animation> animations = [];
    public int animation_index;
    public int animation_length;
    /// <summary>
    /// Lowered as each card starts and raised by a tap, so a card whose animation ends by itself
    /// stays up until it is tapped.
    /// </summary>
    public bool button_active_flg = true;
    public int[] item_no = [];
    public PicturePackage campaignAssetbundle = PicturePackage.BattleResult;

    /// <summary>The sound of each item id's card, from no item (0) to the gas cylinder (4).</summary>
    public readonly SE_TYPE[] getItemSE = [SE_TYPE.GetRaisou1, SE_TYPE.GetRaisou1, SE_TYPE.GetRaisou2, SE_TYPE.GetSinendan, SE_TYPE.GetGus];

    /// <summary>Items past the table (the cannon is 8) ring as the larger reward.</summary>
    public const SE_TYPE FallbackItemSE = SE_TYPE.GetRaisou2;

    /// <summary>
    /// Id 3 takes GetSinendan from the table; id 8, or a negative one, lies outside its five
    /// entries and gets the fallback.
    /// </summary>
    public SE_TYPE SoundOf(int itemId) => itemId >= 0 && itemId < getItemSE.Length ? getItemSE[itemId] : FallbackItemSE;

    /// <summary>Whether a run of cards is on screen.</summary>
    public bool ShowingCards => objCardShade.ActiveSelf;

    public async void PressCampaignSecret()
    {
        // A second run would destroy the cards and replace the lists that the current one is
        // stepping through.
        if (ShowingCards) return;
        ZorLogger.Log("PressCampaignSecret");
        APIManager.SetManualSpinnerFlag(true);
        var error = await APIManager.ConnectApplyCampaign(Def.Common.SECRET_CAMPAIGN_ID_MENU).Owned(this);
        APIManager.SetManualSpinnerFlag(false);
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, null);
            return;
        }
        // A missing response or item list counts as empty, and then the shade is never raised.
        var items = APIManager.GetApplyCampaignResponse()?.items ?? [];
        if (items.Length == 0) return;

        // Closing a run only hides its last card, so the old cards are cleared here. ToList copies
        // the children first, which keeps the loop independent of the collection while they are
        // destroyed.
        foreach (Transform old in GetItemsObj.Transform.Children.ToList()) GameObject.Destroy(old.GameObject);
        animations = [];
        item_no = new int[items.Length];
        var template = GameContext.Current.Scenes.LoadTemplate(GetItem.TemplatePath)!;
        for (int i = 0; i < items.Length; i++)
        {
            getItemObj = GameObject.Instantiate(template, GetItemsObj.Transform.Position, GetItemsObj.Transform);
            getItem = getItemObj.GetComponent<GetItem>()!;
            item_no[i] = items[i].item_id;
            getItem.SetItem(item_no[i], campaignAssetbundle, PressNextAnimation);
            getItemObj.SetActive(false);
            // Position i here matches item_no[i], which is how Update finds the sound for a card.
            animations.Add(getItemObj.GetComponent<Animation>()!);
        }
        animation_index = 0;
        animation_length = animations.Count;
        button_active_flg = false;
        objCardShade.SetActive(true);
        var first = animations[0];
        first.GameObject.SetActive(true);
        // A single card is first and last at once. Update calls MakeLast only after stepping to a
        // further card, so it would not do it for this one.
        if (animation_length == 1) MakeLast(first);
        first.Play(GetItem.AppearAnimation);
        AudioManager.Instance.PlaySe(SoundOf(item_no[0]));
    }

    /// <summary>The last card's tap ends the run, and its animation rests on its last frame.</summary>
    void MakeLast(Animation card)
    {
        var component = card.GameObject.GetComponent<GetItem>()!;
        component.callback = PressCloseAnimation;
        ZorLogger.Log($"card {animation_index} of {animation_length} is the last: {card.GameObject.Name}");
    }

    /// <summary>
    /// The step itself is left to Update, which finds the animation stopped and the flag raised. A
    /// tap in mid-animation therefore cuts the card short and moves on.
    /// </summary>
    public void PressNextAnimation()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        if (animation_index < animation_length && animations[animation_index] is { Alive: true } card)
        {
            card.Stop();
            button_active_flg = true;
        }
    }

    protected override void Update()
    {
        // The index test must come first: before any run, and after one, the index lies past the
        // end of the list.
        if (animation_index >= animation_length || animations[animation_index].IsPlaying || !button_active_flg) return;
        animation_index++;
        ZorLogger.Log($"card index {animation_index} of {animation_length}");
        if (animation_index == animation_length) return;
        animations[animation_index - 1].GameObject.SetActive(false);
        var next = animations[animation_index];
        next.GameObject.SetActive(true);
        if (animation_index == animation_length - 1) MakeLast(next);
        next.Play(GetItem.AppearAnimation);
        button_active_flg = false;
        AudioManager.Instance.PlaySe(SoundOf(item_no[animation_index]));
    }

    public void PressCloseAnimation()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        if (getItemObj != null)
        {
            getItemObj.GetComponent<Animation>()?.Stop();
            getItemObj.SetActive(false);
        }
        // Puts the index past the last card, so Update returns at its first test until a new run
        // resets it.
        animation_index = animation_length;
        objCardShade.SetActive(false);
        ZorLogger.Log("cards closed");
    }
}
