/*
 * Pairs each icon's name with the method that draws it. The list holds delegates, so nothing is
 * painted until a caller passes one of them an IconPen, and its order is the order a caller walks
 * the icons in.
 */
namespace Morvelan.Assets.Art.Icons;

/// <summary>Every drawn icon by the name its picture carries ("icon_" + name).</summary>
public static class IconSet
{
    public static readonly IReadOnlyList<(string Name, Action<IconPen> Draw)> All =
    [
        ("close", Marks.Close), ("back", Marks.Back), ("ok", Marks.Ok), ("next", Marks.Next),
        ("previous", Marks.Previous), ("menu", Marks.Menu), ("pause", Marks.Pause), ("info", Marks.Info),
        ("update", Marks.Update), ("settings", Things.Settings), ("camera", Things.Camera), ("book", Things.Book),
        ("news", Things.News), ("music", Things.Music), ("mail", Things.Mail), ("pin", Things.Pin),
        ("shop", Goods.Shop), ("items", Goods.Items), ("ranking", Goods.Ranking), ("collection", Goods.Collection),
        ("help", Battle.Help), ("power", Battle.Power), ("refill", Battle.Refill),
    ];

    /// <summary>
    /// Compares names exactly, case included; an unknown name throws InvalidOperationException from
    /// First.
    /// </summary>
    public static Action<IconPen> Named(string name) => All.First(i => i.Name == name).Draw;
}
