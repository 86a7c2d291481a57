/*
 * Edits a single string from input callbacks: a click takes focus, OnText appends and OnKey
 * deletes or gives focus up. Refresh copies the string and focus state to the two labels, which do
 * the actual text drawing; Draw adds only the focus outline. Finishing an edit is the work of
 * OnFocusLost, which raises EndEdit.
 */
using Morvelan.Engine.Input;
using SkiaSharp;

namespace Morvelan.Engine.UI;

/// <summary>A one-line text entry: tap to focus, type, Enter or a tap elsewhere ends it.</summary>
public sealed class InputField : Selectable, IPointerClickHandler, ITextInputHandler
{
    string value = "";

    /// <summary>The label that shows the typed text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>The grey hint shown while empty.</summary>
    public Text? Placeholder { get; set; }
    /// <summary>
    /// Zero or less means no limit. It applies to typed text only.
    /// </summary>
    public int CharacterLimit { get; set; }
    public bool Focused { get; private set; }

    /// <summary>Which characters are taken; by default any printable one.</summary>
    public Func<char, bool> Accepts { get; set; } = c => !char.IsControl(c);

    public event Action<string>? ValueChanged;
    public event Action<string>? EndEdit;

    public InputField() => RaycastTarget = true;

    public string Value
    {
        get => value;
        // Stores the text unfiltered and without raising ValueChanged, so a listener can assign a
        // corrected value without calling itself again.
        set { this.value = value ?? ""; Refresh(); }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        Focused = true;
        GameContext.Current.Input.SetFocus(this);
    }

    public void OnText(string text)
    {
        if (!Focused) return;
        foreach (var c in text)
        {
            // Refused characters are skipped one by one: with limit 5 and "abc" present, typing
            // "defg" gives "abcde".
            if (!Accepts(c) || (CharacterLimit > 0 && value.Length >= CharacterLimit)) continue;
            value += c;
        }
        Refresh();
        ValueChanged?.Invoke(value);
    }

    public void OnKey(Key key)
    {
        if (!Focused) return;
        if (key == Key.Backspace && value.Length > 0)
        {
            value = value[..^1];
            Refresh();
            ValueChanged?.Invoke(value);
        }
        else if (key is Key.Enter or Key.Escape) GameContext.Current.Input.SetFocus(null);
    }

    public void OnFocusLost()
    {
        // Makes a repeated call do nothing, so EndEdit is raised once per focus.
        if (!Focused) return;
        Focused = false;
        Refresh();
        EndEdit?.Invoke(value);
    }

    void Refresh()
    {
        // The caret exists only in the label, never in value.
        if (TextComponent != null) TextComponent.Value = value + (Focused ? "|" : "");
        Placeholder?.GameObject.SetActive(value.Length == 0 && !Focused);
    }

    /// <summary>
    /// Brings labels attached after Value was set up to date.
    /// </summary>
    protected internal override void Start() => Refresh();

    protected internal override bool Look(ref HashCode look)
    {
        look.Add(Focused);
        return true;
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (!Focused) return;
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, Color = new SKColor(0xe2, 0xb0, 0x4a, (byte)(255 * alpha)) };
        canvas.DrawRoundRect(rect, 8, 8, paint);
    }
}
