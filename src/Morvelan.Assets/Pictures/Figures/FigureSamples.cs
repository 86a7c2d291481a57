/*
 * Lists one picture for every pairing of Vorag species and pose and one for each lamplighter pose,
 * all fitted to the same 420 by 520 frame and painted only when a picture's callback runs.
 */
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Art.Figures.Lamplighter;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Figures;

/// <summary>Sample poses of every figure rig, for the figures contact sheet only: no screen uses these yet.</summary>
public static class FigureSamples
{
    const float Width = 420, Height = 520;

    /// <summary>
    /// Species names are lowercased but pose names go in as they are, so the poses' spelling
    /// decides the sample's name.
    /// </summary>
    public static PictureFolder Folder { get; } = new("Figures",
    [
        .. from species in VoragKinds.All
           from pose in VoragPose.All
           select new Picture($"Samples/{species.Name.ToLowerInvariant()}_{pose.Name}", Width, Height,
               (c, rng) => VoragFigure.PaintFitted(c, species, pose, SKRect.Create(Width, Height), rng)) { Scale = 1 },
        .. LamplighterPose.All.Select(pose => new Picture($"Samples/lamplighter_{pose.Name}", Width, Height,
               (c, rng) => LamplighterFigure.PaintFitted(c, pose, SKRect.Create(Width, Height), rng)) { Scale = 1 }),
    ], SheetOnly: true);
}
