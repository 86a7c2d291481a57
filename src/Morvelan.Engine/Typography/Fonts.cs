using SkiaSharp;

namespace Morvelan.Engine.Typography;

/// <summary>The two faces the game ships: a plain body face and a brush display face.</summary>
public enum FontFace { Body, Display }

/// <summary>
/// The shipped faces, loaded once per process (they are large and immutable). The game never reads
/// system fonts, so every machine draws the same.
/// </summary>
public static class Fonts
{
    public const string BodyFile = "Fonts/NotoSansJP_400Regular.ttf";
    public const string DisplayFile = "Fonts/YujiSyuku_400Regular.ttf";

    static readonly Dictionary<string, SKTypeface> loaded = [];
    static readonly Lock gate = new();

    /// <summary>The face, read from the game's resources on first use.</summary>
    public static SKTypeface Get(FontFace face, Platform.IResourceSource source)
    {
        var file = face == FontFace.Body ? BodyFile : DisplayFile;
        lock (gate)
        {
            if (loaded.TryGetValue(file, out var tf)) return tf;
            var bytes = source.Read(file);
            tf = bytes == null ? SKTypeface.Empty : SKTypeface.FromData(SKData.CreateCopy(bytes)) ?? SKTypeface.Empty;
            if (tf != SKTypeface.Empty) loaded[file] = tf;
            return tf;
        }
    }

    public static SKTypeface Get(FontFace face) => Get(face, GameContext.Current.Resources.Source);
}
