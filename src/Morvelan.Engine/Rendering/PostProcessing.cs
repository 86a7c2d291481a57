using Morvelan.Engine.Scenes;

namespace Morvelan.Engine.Rendering;

/// <summary>Settings a volume carries; several volumes may share one settings object.</summary>
public abstract class VolumeSettings
{
    public bool Enabled { get; set; }
}

/// <summary>Depth of field as the interface uses it: a long focal length blurs what lies behind a dialog.</summary>
public sealed class DepthOfField : VolumeSettings
{
    public float FocusDistance { get; set; } = 10;
    public float FocalLength { get; set; } = 1;

    /// <summary>How strongly it blurs, in interface units; a focal length of 1 or less is sharp.</summary>
    public float BlurSigma => Enabled && FocalLength > 1 ? Math.Min(14, FocalLength / 25) : 0;
}

/// <summary>
/// A post-processing volume. A volume placed under an interface element blurs what was drawn before
/// that element, so the screen behind a dialog goes soft while the dialog stays sharp.
/// </summary>
public sealed class PostProcessVolume : Component
{
    public int Priority { get; set; }
    public List<VolumeSettings> Settings { get; } = [];

    /// <summary>The strongest blur of its depth-of-field settings; asked several times a frame, so it allocates nothing.</summary>
    public float BlurSigma
    {
        get
        {
            float sigma = 0;
            if (!Enabled) return sigma;
            foreach (var s in Settings)
                if (s is DepthOfField d) sigma = Math.Max(sigma, d.BlurSigma);
            return sigma;
        }
    }

    /// <summary>A volume on a new object under the given parent, on a layer, with its settings.</summary>
    public static PostProcessVolume Quick(Transform parent, int layer, int priority, params VolumeSettings[] settings)
    {
        var obj = new GameObject("QuickVolume") { Layer = layer };
        obj.Transform.SetParent(parent);
        var volume = obj.AddComponent<PostProcessVolume>();
        volume.Priority = priority;
        volume.Settings.AddRange(settings);
        return volume;
    }
}
