using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>One line of a list tab: the first line of its text cut to 100 characters, the whole text on a tap, and a copy button.</summary>
public sealed class LogEntry : Behaviour
{
    public const int SHORT_LENGTH = 100;
    public const string ELLIPSIS = "...";
    public const string COPY = "Copy";
    public const string COPIED = "Coppied!";
    public const float COPIED_SECONDS = 3f;

    /// <summary>The line is this much taller than its text.</summary>
    public const float TEXT_MARGIN = 10f;

    private static readonly RunState<Lines> run = new();

    /// <summary>Every live line of every list tab, in creation order.</summary>
    public static IReadOnlyList<LogEntry> instances
    {
        get
        {
            run.Value.lines.RemoveAll(l => l.IsDestroyed);
            return run.Value.lines;
        }
    }

    public Button? button { get; set; }
    public Label? copy_button_text { get; set; }
    public Label? text { get; set; }
    public RectTransform? rt { get; set; }

    public string full_text { get; private set; } = "";
    public string short_text { get; private set; } = "";
    public bool is_debug_log { get; set; }
    public bool show_full { get; private set; }
    public bool update_size { get; private set; } = true;
    public float coppy_button_timer { get; private set; } = -1f;

    /// <summary>Takes the label's text as the line's text.</summary>
    public void Init()
    {
        run.Value.lines.Add(this);
        full_text = text?.Text ?? "";
        short_text = Shorten(full_text);
        if (text != null) text.Text = short_text;
        if (button != null) button.Clicked += ToggleFull;
    }

    /// <summary>The text before the first line break, at most 100 characters and "..." after them.</summary>
    public static string Shorten(string _text)
    {
        int end = _text.IndexOf('\n');
        string first = end < 0 ? _text : _text[..end];
        return first.Length > SHORT_LENGTH ? first[..SHORT_LENGTH] + ELLIPSIS : first;
    }

    public void ToggleFull()
    {
        show_full = !show_full;
        if (text != null) text.Text = show_full ? full_text : short_text;
        update_size = true;
    }

    public void CopyToClipboard()
    {
        if (copy_button_text != null) copy_button_text.Text = COPIED;
        Application.Clipboard = full_text;
        coppy_button_timer = COPIED_SECONDS;
    }

    protected override void Tick()
    {
        if (coppy_button_timer > 0f)
        {
            coppy_button_timer -= TimeUtils.capped_unscaled_delta_time;
            if (coppy_button_timer <= 0f && copy_button_text != null) copy_button_text.Text = COPY;
        }
        // The height waits for the layout to give the line its width.
        if (!update_size || text == null || rt == null || text.RectTransform.Size.X <= 0f) return;
        update_size = false;
        rt.SizeDelta = new System.Numerics.Vector2(rt.SizeDelta.X, text.PreferredHeight + TEXT_MARGIN);
    }

    protected override void OnDestroyed() => run.Value.lines.Remove(this);

    private sealed class Lines
    {
        public readonly List<LogEntry> lines = new();
    }
}
