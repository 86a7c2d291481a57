using Morvelan.Engine.Rendering;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Packages;

namespace Morvelan.Game.SelectAR;

/// <summary>
/// The spot pictures of the "ar" package: the list's buttons, the detail pictures and the dialogs' buttons. The game
/// carries its own copies under "Sprites/Ar/", which the package is built from, so the list shows before a download.
/// </summary>
public static class SpotPictures
{
    public const string BuiltIn = "Sprites/Ar/";

    public static readonly PicturePackage Package = new(Def.AssetbundleName.AR, BuiltIn);

    public static Sprite? Sprite(string name) => Package.LoadSprite(name);

    /// <summary>The picture of exactly that name, whatever the player's language: the AR scene picks its own.</summary>
    public static Sprite? Exact(string name) =>
        Package.Loaded is { } bundle ? bundle.LoadSprite(name) : Engine.GameContext.Current.Resources.LoadSprite(BuiltIn + name);
}
