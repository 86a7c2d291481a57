namespace Morvelan.Assets.Art;

/// <summary>The three states every control is drawn in.</summary>
public enum Look
{
    Normal,
    Pressed,
    Disabled,
}

public static class Looks
{
    public static readonly Look[] All = [Look.Normal, Look.Pressed, Look.Disabled];

    public static string Suffix(this Look look) => look.ToString().ToLowerInvariant();
}
