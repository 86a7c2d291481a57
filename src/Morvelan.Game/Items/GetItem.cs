using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.UI;
using Animation = Morvelan.Engine.Animation.Animation;
using AnimationClip = Morvelan.Engine.Animation.AnimationClip;
using Ease = Morvelan.Engine.Animation.Ease;

namespace Morvelan.Game.Items;

/// <summary>
/// The card that presents one item just received: its picture, its name on the ribbon, and a tap that runs
/// the owner's callback. Owners build their own run of cards; the card only shows and reports.
/// </summary>
public sealed class GetItem : Component
{
    public const string TemplatePath = Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(GetItem);
    public const string AppearAnimation = "get_item_appear";
    public const string GenericCard = "01_itemget0";

    public Image getItemImage = null!;
    public Text itemName = null!;
    public Action? callback;

    /// <summary>Keeps the callback and shows the package's card for the item ("01_itemget" + id).</summary>
    public void SetItem(int no, PicturePackage package, Action action)
    {
        callback = action;
        // An item newer than the package's cards shows the plain card rather than nothing.
        var card = "01_itemget" + no;
        getItemImage.Sprite = package.LoadSprite(package.Has(card) ? card : GenericCard);
        itemName.Value = NameOf(no);
    }

    public void PressTap()
    {
        ZorLogger.Log("GetItem: PressTap");
        callback?.Invoke();
    }

    /// <summary>The item's name as the ribbon letters it; an id the game does not know yet reads as an item.</summary>
    public static string NameOf(int itemId) => itemId switch
    {
        ItemID.RAISOH_INFINITY => ItemsTexts.ThunderLanceMax,
        ItemID.RAISOH_NORMAL => ItemsTexts.ThunderLance,
        ItemID.SHINENDAN => ItemsTexts.SignalFlare,
        ItemID.GAS_CYLINDER => ItemsTexts.GasCylinder,
        ItemID.CANNON => ItemsTexts.Cannon,
        _ => ItemsTexts.Item,
    };

    public static GameObject Build()
    {
        var root = Kit.Panel(nameof(GetItem), Anchor.Center(440, 700));
        var card = root.GameObject.Add(new GetItem());
        card.getItemImage = Kit.Picture("Card", null, Anchor.Top(420, 520, 100));
        card.itemName = Kit.Label("ItemName", "", Anchor.Top(300, 56, 514), 30, Palette.Paper, FontFace.Display);
        var title = Kit.Label("Title", ItemsTexts.ItemGet, Anchor.Top(440, 90, 0), 60, Palette.Gold, FontFace.Display, outline: 8);
        var next = Kit.Label("TapHint", ItemsTexts.TapToGoOn, Anchor.Bottom(440, 50, 20), 28, Palette.Paper, outline: 6);
        var tap = Kit.Picture("Tap", null, Anchor.Fill(), touch: true);
        var button = tap.GameObject.Add(new Button { TargetImage = tap });
        button.OnClick += card.PressTap;
        root.With(card.getItemImage, card.itemName, title, next, tap);
        root.GameObject.Add(new Animation()).Add(new AnimationClip(AppearAnimation, 0.5f)
            .Track((o, t) => o.Transform.LocalScale = new System.Numerics.Vector3(AnimationClip.Keys(t, (0, 0.3f, Ease.Linear), (0.35f, 1.08f, Ease.OutQuad), (0.5f, 1, Ease.InOutQuad))))
            .Track((o, t) => (o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>()).Alpha = AnimationClip.Keys(t, (0, 0, Ease.Linear), (0.2f, 1, Ease.Linear))));
        return root.GameObject;
    }
}
