using System.Globalization;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Protocol;

namespace Morvelan.Game.News;

/// <summary>One row of the news board: the kind badge while unread, the title and how long ago it was posted.</summary>
public sealed class NewsItem : Component
{
    public Image imgNewsType = null!;
    public Text textTitle = null!;
    public Text textDate = null!;
    public Action<int>? callback;
    public int itemNo;

    public void SetItem(NewsObject news, Action<int> cb)
    {
        callback = cb;
        itemNo = news.news_id;
        if (!news.read_flag)
        {
            imgNewsType.Sprite = GameContext.Current.Resources.LoadSprite(string.Format(CultureInfo.InvariantCulture, Def.Path.PATH_RESOURCE_SPRITE_NEWS_TYPE, news.type));
            imgNewsType.SetNativeSize();
        }
        UpdateNewsStatus(news.read_flag);
        textTitle.Value = BoardText.KeepSpaces(news.title);
        textDate.Value = news.elapsed_time ?? "";
    }

    public void PressItem() => callback?.Invoke(itemNo);

    /// <summary>A read entry shows no badge; an unread one shows its kind's.</summary>
    public void UpdateNewsStatus(bool status) => imgNewsType.GameObject.SetActive(!status && imgNewsType.Sprite != null);
}
