using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>One test's entry: its summary line, and every line after a tap.</summary>
public sealed class IntegrationTestEntry : Behaviour
{
    /// <summary>The entry is this much taller than its text.</summary>
    public const float TEXT_MARGIN = 8f;

    public Button? button { get; set; }
    public Label? text { get; set; }
    public RectTransform? rt { get; set; }

    /// <summary>What the entry shows: the test, or the runner's symbols summary.</summary>
    public object? key { get; set; }

    public string full_text { get; private set; } = "";
    public string short_text { get; private set; } = "";
    public bool show_full { get; private set; }
    public bool update_size { get; private set; } = true;

    /// <summary>Takes the label's text; the entry stays expanded or collapsed as it was.</summary>
    public void Init()
    {
        update_size = true;
        full_text = text?.Text ?? "";
        int end = full_text.IndexOf('\n');
        short_text = end < 0 ? full_text : full_text[..end];
        Show();
        if (button == null) return;
        button.Clicked -= Toggle;
        button.Clicked += Toggle;
    }

    public void Toggle()
    {
        show_full = !show_full;
        Show();
        update_size = true;
    }

    protected override void Tick()
    {
        // The height waits for the layout to give the entry its width.
        if (!update_size || text == null || rt == null || text.RectTransform.Size.X <= 0f) return;
        update_size = false;
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, text.PreferredHeight + TEXT_MARGIN);
    }

    private void Show()
    {
        if (text != null) text.Text = show_full ? full_text : short_text;
    }
}
