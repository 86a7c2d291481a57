using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Icons;

namespace Morvelan.Assets.Pictures.Common;

/// <summary>The drawn icons in paper ink on nothing, to lay on a seal: "icon_close", "icon_camera" and so on.</summary>
public static class IconPictures
{
    public const float Size = 64;

    public static IEnumerable<Picture> All =>
        IconSet.All.Select(icon => new Picture(CommonPictures.Prefix + "icon_" + icon.Name, Size, Size,
            (c, _) => IconPen.Draw(c, icon.Draw, 0, 0, Size, Palette.Paper))
        { Scale = ScaleOf(icon.Name) });

    /// <summary>Most icons show at their size; these are drawn larger somewhere (the practice page's next, the photo's shutter).</summary>
    static float ScaleOf(string icon) => icon switch
    {
        "next" => 1.8f,
        "camera" => 1.35f,
        "power" => 1.3f,
        _ => 1,
    };
}
