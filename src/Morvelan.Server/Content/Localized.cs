using System.Globalization;

namespace Morvelan.Server.Content;

/// <summary>The languages of the game: the request's <c>lang</c> parameter.</summary>
public enum Lang { jp, en }

/// <summary>A text in Japanese and English, side by side in the content files.</summary>
public sealed class Localized
{
    public string Jp { get; init; } = "";
    public string En { get; init; } = "";

    public string this[Lang lang] => lang == Lang.en ? En : Jp;

    public Localized Format(Localized arg) => new() { Jp = string.Format(CultureInfo.InvariantCulture, Jp, arg.Jp), En = string.Format(CultureInfo.InvariantCulture, En, arg.En) };
}
