using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Battle;

/// <summary>
/// The enemy billboards, at the width and height of their records, and the townsfolk to rescue. Each
/// figure is placed so that its glowing core lands on the record's weak point: up by its height, and
/// across in the middle, where the battle aims its camera, its marker and its blasts.
/// </summary>
public static class VoragPictures
{
    const float Tall = 900;

    record Kind(string Image, VoragSpecies Species, VoragPose Pose, float Width, float Height, float WeakZ);

    static readonly Kind[] Kinds =
    [
        new("gam_tobble", VoragKinds.Tobble, VoragPose.Idle, .34f, .4f, .57f),
        new("gam_tobblin", VoragKinds.Pebbit, VoragPose.Idle, .38f, .45f, .35f),
        new("gam_gorrow", VoragKinds.Gorrow, VoragPose.Roar, .62f, .6f, .34f),
        new("gam_tobbrack", VoragKinds.Tobble, VoragPose.Raise, .47f, .7f, .46f),
        new("gam_lanternel", VoragKinds.Lanternel, VoragPose.Raise, .68f, 1f, .55f),
        new("gam_komaroth", VoragKinds.Komaroth, VoragPose.Raise, .6f, .95f, .40f),
        new("gam_plathe", VoragKinds.Plathe, VoragPose.Roar, 1.17f, 1.4f, .36f),
        new("gam_sirren", VoragKinds.Sirren, VoragPose.Raise, .93f, 1.45f, .35f),
        new("gam_wagrun", VoragKinds.Wagrun, VoragPose.Roar, 1.01f, 1.35f, .45f),
        new("gam_vennik", VoragKinds.Vennik, VoragPose.Raise, .68f, 1.5f, .68f),
        new("gam_frask", VoragKinds.Frask, VoragPose.Raise, 1.24f, 1.6f, .30f),
        new("gam_mob-3-6_1", VoragKinds.Pebbit, VoragPose.Raise, .8f, 1f, .34f),
        new("gam_mob-10-20", VoragKinds.Tobble, VoragPose.Roar, .3f, .4f, .46f),
        new("gam_boss-12-139", VoragKinds.Plathe, VoragPose.Raise, 1.11f, 1.4f, .36f),
    ];

    /// <summary>The four townsfolk of the records, cheering: Mina the baker, Kei the ferryman, Haru of the teahouse, Touma the mason.</summary>
    static readonly (string Image, float Width)[] Townsfolk = [("rescue_mina", .1f), ("rescue_kei", .12f), ("rescue_haru", .13f), ("rescue_touma", .07f)];


    public static IEnumerable<Picture> All =>
    [
        .. Kinds.Select(k => new Picture(BattlePictures.Prefix + "Vorags/" + k.Image, Tall * k.Width / k.Height, Tall, (c, rng) => { Paint(c, rng, k); }) { Scale = 1 }),
        // Half as tall as a Vorag's picture: the battle stands them at their records' height, and the
        // encounter's rescue cut-in shows them at this size on its card.
        .. Townsfolk.Select((t, i) => new Picture(BattlePictures.Prefix + "Rescue/" + t.Image, Tall / 2 * t.Width / .2f, Tall / 2,
            (c, rng) => Encounter.EncounterPictures.StandFitted(c, rng, Encounter.Townsfolk.Targets[i] with { Cheer = true }, Tall / 2 * t.Width / .2f, Tall / 2)) { Scale = 2 }),
    ];

    /// <summary>
    /// Paints the figure as tall as the picture. The records' pictures are narrower than most figures, so a
    /// figure is drawn up to half as tall again as its own measure and its reach may run past the sides;
    /// it stands with its core in the middle across.
    /// </summary>
    static SKPoint Paint(SKCanvas c, Chance rng, Kind k)
    {
        var w = Tall * k.Width / k.Height;
        var bounds = VoragFigure.Bounds(k.Species, k.Pose);
        var figure = bounds.Width / bounds.Height;
        var picture = w / Tall;
        var stretch = figure > picture ? MathF.Min(1.5f, MathF.Sqrt(figure / picture)) : 1;
        var height = Tall / stretch;
        var width = height * figure;
        // Painted aside first, so that the figure can be moved across until its core is in the middle.
        using var recorder = new SKPictureRecorder();
        var aside = recorder.BeginRecording(SKRect.Create(-2 * width, -height, 5 * width, 3 * height));
        var map = VoragFigure.PaintFitted(aside, k.Species, k.Pose, SKRect.Create(0, 0, width, height), rng);
        using var painted = recorder.EndRecording();
        var core = map.MapPoint(VoragFigure.WeakPoint(k.Species, k.Pose));
        var across = w / 2 - core.X;
        c.Save();
        c.Scale(1, stretch);
        c.Translate(across, 0);
        c.DrawPicture(painted);
        c.Restore();
        return new SKPoint((core.X + across) / w, 1 - core.Y * stretch / Tall);
    }

    /// <summary>
    /// Where a record's picture glows: its core as fractions of the picture, across from the left and up from
    /// the foot, the measure of a record's weak point. Null for a picture that is not a Vorag's.
    /// </summary>
    public static SKPoint? PaintedCore(string image)
    {
        if (Kinds.FirstOrDefault(k => k.Image == image) is not { } kind) return null;
        using var recorder = new SKPictureRecorder();
        var core = Paint(recorder.BeginRecording(SKRect.Create(Tall * kind.Width / kind.Height, Tall)), Chance.For(image), kind);
        using var _ = recorder.EndRecording();
        return core;
    }
}
