using SkiaSharp;

namespace Morvelan.Assets.Art.Figures;

/// <summary>How a Vorag's surface is cut into the block: its fill, and what grows on or glows through it.</summary>
public enum Surface
{
    /// <summary>Cracked stone with hatched shadow.</summary>
    Rough,
    /// <summary>Water-worn: rounder, fewer cracks, a wide soft light.</summary>
    Worn,
    /// <summary>Cracks that glow from within, for molten rock.</summary>
    Molten,
    /// <summary>Fine dry hatching and grey seams, for chalk.</summary>
    Chalky,
    /// <summary>Long bark fibres along the bone, for wood and root.</summary>
    Fibrous,
}

/// <summary>A Vorag's body stuff: its colour, how much moss it carries and how its surface is cut.</summary>
public sealed record Material(SKColor Body, Surface Surface, float Moss, SKColor Growth)
{
    public static readonly Material Stone = new(Palette.Stone, Surface.Rough, 1, Palette.Moss);
    public static readonly Material MossyStone = new(Palette.Stone.Mix(Palette.Moss, .25f), Surface.Rough, 2.4f, Palette.Moss);
    public static readonly Material Granite = new(Palette.Stone.Mix(Palette.Clay, .25f), Surface.Rough, .4f, Palette.Moss);
    public static readonly Material KilnClay = new(Palette.Clay, Surface.Rough, .25f, Palette.Moss);
    public static readonly Material RiverStone = new(Palette.Teal.Mix(Palette.Stone, .45f), Surface.Worn, .5f, Palette.Teal.Mix(Palette.Moss, .5f));
    public static readonly Material Basalt = new(Palette.Ink.Mix(Palette.Vermilion, .22f), Surface.Molten, 0, Palette.Gold);
    public static readonly Material Chalk = new(Palette.Paper.Mix(SKColors.White, .4f), Surface.Chalky, .15f, Palette.Teal);
    public static readonly Material Cedar = new(Palette.Clay.Mix(Palette.Ink, .45f), Surface.Fibrous, .6f, Palette.Moss.Mix(Palette.Indigo, .3f));
}
