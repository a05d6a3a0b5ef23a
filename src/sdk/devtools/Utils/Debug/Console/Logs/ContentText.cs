using System.Collections.Generic;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>
/// A list tab of text lines ("Versions", "Logs", "SDK Debugging Logs"), oldest first. While shown it keeps the
/// newest 50, follows the bottom when it was there, and in SDK-log mode takes the queued SDK lines oldest first.
/// </summary>
public sealed partial class ContentText : Behaviour
{
    public const int ROWS_LIMIT = 50;

    /// <summary>Within this many units of the bottom, a new line scrolls the list down.</summary>
    public const float STICK_DISTANCE = 40f;

    public const int SCROLL_FRAMES = 3;

    private readonly List<LogEntry> lines = new();

    public Transform? transform_content_list { get; set; }
    public Template? line_template { get; set; }
    public ScrollView? scrollRect { get; set; }
    public RectTransform? rt { get; set; }
    public Label? stop_button_text { get; set; }
    public Color[] log_colors { get; set; } = ConsoleLook.LOG_COLORS;
    public int rows_limit { get; set; } = ROWS_LIMIT;
    public bool isSDKLogs { get; set; }
    public int shouldScrollDown { get; private set; }

    /// <summary>This tab's lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> entries => lines;

    /// <summary>A line of <paramref name="_text"/> in the colour of that index; a filter of 0 or more makes it an SDK line of that service.</summary>
    public void AddLog(string _text, int _color, int _filter)
    {
        if (transform_content_list == null || line_template == null) return;
        GameObject line = GameObject.Instantiate(line_template, transform_content_list);
        LogEntry entry = line.GetComponent<LogEntry>()!;
        if (entry.text != null)
        {
            entry.text.Text = _text;
            if (_color >= 0 && _color < log_colors.Length) entry.text.Color = log_colors[_color];
        }
        if (_filter >= 0)
        {
            entry.is_debug_log = true;
            line.AddComponent<SDKDebuggingLogEntry>().Init(_filter);
        }
        entry.Init();
        lines.Add(entry);
        if (GameObject.ActiveInHierarchy && IsNearBottom()) ScrollDown(SCROLL_FRAMES);
    }

    /// <summary>In SDK-log mode, turns the queued SDK lines into lines, oldest first, and empties the queue.</summary>
    public void FillLogs()
    {
        if (!isSDKLogs) return;
        foreach (SDKLog log in SDKDebug.TakeQueuedLogs())
            AddLog(log.message + "\n" + log.date.ToString(Console.TIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture) + "\n", 0, (int)log.service_name);
    }

    protected override void OnActivate()
    {
        FillLogs();
        ScrollDown(SCROLL_FRAMES);
        if (scrollRect != null) scrollRect.HorizontalNormalizedPosition = 0f;
    }

    protected override void Tick()
    {
        while (lines.Count > rows_limit)
        {
            GameObject.Destroy(lines[0].GameObject);
            lines.RemoveAt(0);
        }
        FillLogs();
        if (shouldScrollDown <= 0) return;
        shouldScrollDown--;
        ToBottom();
    }

    private bool IsNearBottom()
    {
        if (scrollRect == null || rt == null) return false;
        return rt.Size.Y <= 0f || scrollRect.VerticalNormalizedPosition <= STICK_DISTANCE / rt.Size.Y;
    }

    private void ScrollDown(int _frames)
    {
        ToBottom();
        shouldScrollDown = _frames;
    }

    private void ToBottom()
    {
        if (scrollRect == null) return;
        Interface.RefreshLayout();
        scrollRect.VerticalNormalizedPosition = 0f;
    }
}
