using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Shop.Store;

/// <summary>
/// The store's own sheet, risen from the bottom of the window over everything the game shows: the product, the
/// game's price, the plain word that no money is charged, and Buy and Cancel. A product the game will not take
/// says why, and its Buy stays shut. With the development switch on, a plaque picks the answer Buy gives.
/// </summary>
public sealed class PurchaseSheet : Component
{
    public const string SheetName = nameof(PurchaseSheet);
    const float RiseSeconds = 0.22f;

    Action<StoreAnswer>? answered;
    WindowStore store = null!;
    Text answerLabel = null!;

    /// <summary>
    /// Opens the sheet over everything the scene on screen shows, as the last child of its interface, so that it
    /// goes with that scene and is drawn with it.
    /// </summary>
    public static void Open(WindowStore store, StoreOffer offer, Action<StoreAnswer> answered)
    {
        var sheet = Build(store, offer);
        sheet.answered = answered;
        var scene = GameContext.Current.Scenes.Active!;
        if (scene.Roots.FirstOrDefault(r => r.GetComponent<Canvas>() != null) is { } ui) sheet.Transform.SetParent(ui.Transform);
        else
        {
            sheet.GameObject.AddComponent<Canvas>();
            scene.Add(sheet.GameObject);
        }
    }

    static PurchaseSheet Build(WindowStore store, StoreOffer offer)
    {
        var root = Kit.Panel(SheetName, Anchor.Fill());
        var sheet = root.GameObject.Add(new PurchaseSheet { store = store });
        var height = store.Switchable ? 640f : 540f;
        var panel = Kit.Picture("Sheet", Art.DialogPanel, Anchor.Bottom(720, height, -24), sliced: true, touch: true);
        var title = Kit.Label("StoreTitle", ShopTexts.SheetTitle, Anchor.Top(600, 44, 34), 28, Palette.Stone, FontFace.Body);
        var name = Kit.Label("ProductName", offer.Name, Anchor.Top(620, 60, 84), 40, Palette.Ink, FontFace.Display);
        var price = Kit.Label("ProductPrice", offer.Price, Anchor.Top(620, 64, 150), 48, Palette.Vermilion, FontFace.Display);
        var note = Kit.Label("NoMoney", offer.Refusal ?? ShopTexts.NoMoney, Anchor.Top(620, 80, 226), Kit.BodySize,
            offer.Refusal != null ? Palette.Vermilion : Palette.Indigo);
        var buy = Kit.PlaqueButton("Buy", ShopTexts.Buy, PlaqueStyle.Main, Anchor.Top(280, 100, 330, 150), () => sheet.Answer(sheet.store.Answer));
        buy.Interactable = offer.Refusal == null;
        var cancel = Kit.PlaqueButton("Cancel", ShopTexts.Cancel, PlaqueStyle.Sub, Anchor.Top(280, 100, 330, -150), () => sheet.Answer(WindowStore.CancelledAnswer));
        panel.With(title, name, price, note, buy, cancel);
        if (store.Switchable)
        {
            var toggle = Kit.PlaqueButton("AnswerSwitch", "", PlaqueStyle.Plain, Anchor.Top(560, 84, 450), sheet.NextAnswer, 26);
            sheet.answerLabel = Kit.LabelOf(toggle);
            panel.With(toggle);
            sheet.ShowAnswer();
        }
        root.With(Kit.Dim("SheetDim", 120), panel);
        var clip = new AnimationClip("sheet_rise", RiseSeconds)
            .Track((_, t) => panel.RectTransform.AnchoredPosition = new Vector2(0, AnimationClip.Keys(t, (0, -height, Ease.Linear), (RiseSeconds, -24, Ease.OutQuad))));
        root.GameObject.AddComponent<Engine.Animation.Animation>().Add(clip).Play("sheet_rise");
        return sheet;
    }

    void NextAnswer()
    {
        var count = Enum.GetValues<StoreAnswer>().Length;
        store.Answer = (StoreAnswer)(((int)store.Answer + 1) % count);
        ShowAnswer();
    }

    void ShowAnswer() => answerLabel.Value = $"{ShopTexts.Answer.Text}: {ShopTexts.Answers[(int)store.Answer].Text}";

    void Answer(StoreAnswer answer)
    {
        var then = answered;
        answered = null;
        GameObject.Destroy(GameObject);
        then?.Invoke(answer);
    }
}
