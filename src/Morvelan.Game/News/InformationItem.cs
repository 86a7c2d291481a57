using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Protocol;

namespace Morvelan.Game.News;

/// <summary>One entry of the information board, shown whole: category, date, red title, body and banner.</summary>
public sealed class InformationItem : Component
{
    public Text textTitle = null!, textDate = null!, textSubTitle = null!, textDetail = null!;
    public Image imgBanner = null!;
    public GameObject objBottomBar = null!;
    public Action<int>? callback;
    public int inforamtionId;
    public GameObject? objParent;

    /// <summary>The padding above the first line and below the bar.</summary>
    const float Pad = 20, Gap = 10;

    public void SetItem(GameObject parent, InformationObject info, bool isInfoLast, Action<int> cb, ServerPictures pictures)
    {
        objParent = parent;
        callback = cb;
        inforamtionId = info.information_id;
        textTitle.Value = info.category ?? "";
        textDate.Value = info.public_start_at ?? "";
        BoardText.RedTitle(textSubTitle, info.title);
        textDetail.Value = BoardText.KeepSpaces(info.body);
        bool banner = !string.IsNullOrEmpty(info.image);
        imgBanner.GameObject.SetActive(banner);
        if (banner) pictures.Into(imgBanner, info.image);
        objBottomBar.SetActive(!isInfoLast);
        Stack();
    }

    /// <summary>Lays the parts one under the other at the heights their texts need, and gives the row its height.</summary>
    void Stack()
    {
        float y = Pad + textTitle.RectTransform.SizeDelta.Y + Gap;
        foreach (var part in new Widget[] { textSubTitle, textDetail, imgBanner })
        {
            if (!part.GameObject.ActiveSelf) continue;
            if (part is Text text) BoardText.Fit(text);
            var r = part.RectTransform;
            r.AnchoredPosition = new System.Numerics.Vector2(r.AnchoredPosition.X, -y);
            y += r.SizeDelta.Y + Gap;
        }
        var row = (RectTransform)Transform;
        row.SizeDelta = new System.Numerics.Vector2(row.SizeDelta.X, y + Pad);
    }

    public void PressInformationItem() => callback?.Invoke(inforamtionId);
}
