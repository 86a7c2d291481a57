using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.News;

/// <summary>How the boards show the server's texts: long texts break only at their line ends, titles are drawn red.</summary>
public static class BoardText
{
    /// <summary>Every ordinary space made a no-break space, each one kept, so a text breaks only where the writer did.</summary>
    public static string KeepSpaces(string? text) => (text ?? "").Replace(' ', '\u00a0');

    /// <summary>The title as one red run: whatever it holds is drawn as written, never read as markup.</summary>
    public static void RedTitle(Text label, string? title) => label.Runs = [new TextRun(KeepSpaces(title), Palette.Vermilion)];

    /// <summary>Gives a text the height of its wrapped lines and a little air, so the next part of a detail follows close under it.</summary>
    public static void Fit(Text text)
    {
        var r = text.RectTransform;
        r.SizeDelta = new System.Numerics.Vector2(r.SizeDelta.X, TopMenu.TextHeight.Of(text, r.Width) - text.FontSize * 0.5f);
    }

    /// <summary>A detail's link button under <paramref name="parent"/>, captioned with its name; it opens only a web address.</summary>
    public static Morvelan.Engine.Scenes.GameObject LinkButton(string template, Morvelan.Engine.Scenes.GameObject parent, string? url, string? name)
    {
        var prefab = Morvelan.Engine.GameContext.Current.Scenes.LoadTemplate(template)!;
        var button = Morvelan.Engine.Scenes.GameObject.Instantiate(prefab, parent.Transform.Position, parent.Transform);
        button.GetComponent<Button>()!.OnClick += () => Core.WebPages.Open(url, button);
        button.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value = name ?? "";
        return button;
    }
}

/// <summary>Owns a board's picture downloads; destroying it abandons every one still in flight.</summary>
public sealed class DownloadOwner : Morvelan.Engine.Scenes.Component;
