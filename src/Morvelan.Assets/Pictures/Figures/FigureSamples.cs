namespace Morvelan.Assets.Pictures.Figures;

/// <summary>Sample poses of every figure rig, for the figures contact sheet only.</summary>
public static class FigureSamples
{
    public static PictureFolder Folder { get; } = new("Figures", [], SheetOnly: true);
}
