using System;
using System.Text;
using Engine.Input;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Engine.Widgets;

/// <summary>
/// A single line of typed text. A tap focuses it; while focused it takes the typed characters, backspace and paste;
/// submit, cancel or a press elsewhere ends the edit and raises <see cref="EndEdit"/>.
/// </summary>
public sealed class InputField : Selectable
{
    private const float CARET_BLINK = 0.5f;

    /// <summary>Shown for each character of a masked field.</summary>
    public const char MASK_CHAR = '*';

    private string text = "";

    /// <summary>Shows the text; its rich text is switched off so typed tags show as typed.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shows one <see cref="MASK_CHAR"/> per character instead of the text (a password).</summary>
    public bool Masked { get; set; }

    public bool IsFocused { get; private set; }

    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when an edit ends.</summary>
    public event Action<string>? EndEdit;

    public string Text
    {
        get => text;
        set
        {
            string fitted = Fit(value ?? "");
            if (fitted == text) return;
            text = fitted;
            ValueChanged?.Invoke(text);
        }
    }

    public void SetTextWithoutNotify(string value) => text = Fit(value ?? "");

    public void Focus()
    {
        if (IsFocused || !IsInteractable) return;
        Interface.System.Focused?.Unfocus();
        IsFocused = true;
        Interface.System.Focused = this;
    }

    /// <summary>Ends the edit and raises <see cref="EndEdit"/>.</summary>
    public void Unfocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (Interface.System.Focused == this) Interface.System.Focused = null;
        EndEdit?.Invoke(text);
    }

    protected internal override void OnTap(PointerEvent pointer) => Focus();

    protected internal override void OnDeactivate()
    {
        base.OnDeactivate();
        Unfocus();
    }

    protected internal override void Tick()
    {
        if (IsFocused) Type();
        Show();
    }

    private void Type()
    {
        var typed = new StringBuilder(text);
        foreach (TextInputEvent e in TextInput.Typed)
        {
            switch (e.Key)
            {
                case TextKey.Backspace when typed.Length > 0:
                    typed.Length--;
                    break;
                case TextKey.Paste:
                    typed.Append(SingleLine(Application.Clipboard));
                    break;
                case TextKey.Submit or TextKey.Cancel:
                    Text = typed.ToString();
                    Unfocus();
                    return;
                case TextKey.None when !char.IsControl(e.Char):
                    typed.Append(e.Char);
                    break;
            }
        }
        Text = typed.ToString();
    }

    private void Show()
    {
        if (TextLabel is not null)
        {
            TextLabel.RichText = false;
            bool caret = IsFocused && (int)(Time.UnscaledTime / CARET_BLINK) % 2 == 0;
            string shown = Masked ? new string(MASK_CHAR, text.Length) : text;
            TextLabel.Text = caret ? shown + "|" : shown;
        }
        if (Placeholder is not null) Placeholder.Enabled = text.Length == 0 && !IsFocused;
    }

    private string Fit(string value)
    {
        string line = SingleLine(value);
        return CharacterLimit > 0 && line.Length > CharacterLimit ? line[..CharacterLimit] : line;
    }

    private static string SingleLine(string value) => value.Replace("\r", "").Replace('\n', ' ');

    internal bool Owns(GameObject? obj)
    {
        for (Transform? t = obj?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == GameObject) return true;
        return false;
    }
}
