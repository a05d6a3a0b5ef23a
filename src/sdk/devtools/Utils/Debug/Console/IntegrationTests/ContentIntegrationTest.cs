using System;
using System.Collections.Frozen;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>
/// The "Integration tests" tab: one entry per test, updated in place at every run and coloured line by line by
/// result, and a status line with the time to the next run or the news that every test passed.
/// </summary>
public sealed class ContentIntegrationTest : Behaviour
{
    public const string ALL_PASSED = "All integration tests passed";
    public const string NEXT_ATTEMPT = "Time till next attempt: ";

    /// <summary>Within this many units of the bottom, an update scrolls the list down.</summary>
    public const float STICK_DISTANCE = 40f;

    public static readonly FrozenDictionary<Result, Color> log_colors = new Dictionary<Result, Color>
    {
        [Result.Failed] = new(1f, 0f, 0f, 1f),
        [Result.Succeeded] = new(0f, 1f, 0f, 1f),
        [Result.Warning] = new(1f, 0.92f, 0.016f, 1f),
    }.ToFrozenDictionary();

    public Transform? transform_content_list { get; set; }
    public Template? entry_template { get; set; }
    public ScrollView? scrollRect { get; set; }
    public RectTransform? rt { get; set; }
    public Label? status { get; set; }

    public List<IntegrationTestEntry> integration_test_entries { get; } = new();

    private float shown_timer;
    private Func<string>? countdown_text;

    public void UpdateTimer(float _timer)
    {
        if (status == null) return;
        if (_timer <= -1f)
        {
            status.Text = ALL_PASSED;
            return;
        }
        // The countdown changes every frame and is mostly unseen: it is formatted only when drawn or read.
        shown_timer = _timer;
        status.BindText(countdown_text ??= CountdownText);
    }

    private string CountdownText() => NEXT_ATTEMPT + shown_timer.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The test's entry takes the lines; the first result of a test makes its entry. An entry belongs to the test
    /// that made it, so tests whose texts contain one another's names keep entries of their own.
    /// </summary>
    public void UpdateTestResult(object _test, IReadOnlyList<IntegrationTestResult> _lines)
    {
        IntegrationTestEntry? entry = integration_test_entries.Find(_e => ReferenceEquals(_e.key, _test));
        if (entry == null)
        {
            if (entry_template == null || transform_content_list == null) return;
            entry = GameObject.Instantiate(entry_template, transform_content_list).GetComponent<IntegrationTestEntry>()!;
            entry.key = _test;
            integration_test_entries.Add(entry);
        }
        if (entry.text != null) entry.text.Text = GetFullText(_lines);
        entry.Init();
        if (scrollRect != null && rt != null && (rt.Size.Y <= 0f || scrollRect.VerticalNormalizedPosition <= STICK_DISTANCE / rt.Size.Y)) ToBottom();
    }

    /// <summary>Every line in its result's colour, each followed by a line break.</summary>
    public static string GetFullText(IReadOnlyList<IntegrationTestResult> _lines)
    {
        var text = new StringBuilder();
        foreach (IntegrationTestResult line in _lines) text.Append(GetTextWithColor(line.text, line.result)).Append('\n');
        return text.ToString();
    }

    public static string GetTextWithColor(string _text, Result _result)
    {
        Color32 c = log_colors[_result].ToColor32();
        return "<color=#" + c.R.ToString("X2", CultureInfo.InvariantCulture) + c.G.ToString("X2", CultureInfo.InvariantCulture)
            + c.B.ToString("X2", CultureInfo.InvariantCulture) + c.A.ToString("X2", CultureInfo.InvariantCulture) + ">" + _text + "</color>";
    }

    protected override void OnActivate()
    {
        ToBottom();
        if (scrollRect != null) scrollRect.HorizontalNormalizedPosition = 0f;
    }

    private void ToBottom()
    {
        if (scrollRect == null) return;
        Interface.RefreshLayout();
        scrollRect.VerticalNormalizedPosition = 0f;
    }
}
