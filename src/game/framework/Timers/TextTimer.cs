/*
 * Adds a display to the base countdown by overriding its steps: Begin draws at once,
 * UpdateCurrentTime redraws as frame time gathers, and End and Reset blank the labels. UpdateText
 * builds the string, and SetLabels sends it to the canvas and world labels, either of which may be
 * missing.
 */
using System;
using System.Globalization;
using System.Text;
using Engine.Loop;
using Engine.Platform;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A <see cref="GenericTimer"/> that shows the time left in fixed-width digits, refreshed a little under once a second.</summary>
public sealed class TextTimer : GenericTimer
{
    /// <summary>
    /// While refreshes stay under a second apart, the number shown falls by at most one each time.
    /// </summary>
    public const float UPDATE_INTERVAL = 0.9f;

    private float updateTime;

    public TextRenderer? textWorldSpace
    {
        get;
        set
        {
            field = value;
            if (value is not null) value.RichText = true;
        }
    }

    public Label? textCanvasSpace { get; set; }

    /// <summary>Character width of the digits, in em.</summary>
    public float textSymbolSize { get; set; } = 2.5f;

    public bool singleMinuteFormat { get; set; }
    public string timeString { get; private set; } = "";

    public override void Begin()
    {
        base.Begin();
        UpdateText();
    }

    public override void UpdateCurrentTime()
    {
        base.UpdateCurrentTime();
        if (!isRunning) return;
        updateTime += Time.DeltaTime;
        if (updateTime < UPDATE_INTERVAL) return;
        updateTime = 0f;
        UpdateText();
    }

    public override void End()
    {
        // The base runs the end callback first, so text a handler puts on these labels is blanked
        // afterwards; timeString keeps its last value.
        base.End();
        SetLabels("");
    }

    public override void Reset(bool startOver)
    {
        // Starting over does not redraw, so the labels stay blank until the next interval refresh.
        base.Reset(startOver);
        SetLabels("");
    }

    public void UpdateText()
    {
        if (CurrentTime > TimeSpan.MaxValue.TotalSeconds)
        {
            Log.Error("that not good. go fix");
            return;
        }
        TimeSpan left = TimeSpan.FromSeconds(Math.Max(0d, TargetTime - CurrentTime));
        var text = new StringBuilder(CountdownFormat.MonospaceTag(textSymbolSize));
        // The short formats print only the minutes within the hour, so longer spans need the
        // clock: 3725 seconds gives "01:02:05", 65 gives "01:05", or "1:05" with
        // singleMinuteFormat.
        if (left.TotalHours >= 1d) CountdownFormat.AppendClock(text, left);
        else text.Append(left.ToString(singleMinuteFormat ? @"m\:ss" : @"mm\:ss", CultureInfo.InvariantCulture));
        timeString = text.Append("</mspace>").ToString();
        SetLabels(timeString);
    }

    public void UpdateCanvasText(string text)
    {
        if (textCanvasSpace is not null) textCanvasSpace.Text = text;
    }

    public void UpdateWorldText(string text)
    {
        if (textWorldSpace is not null) textWorldSpace.Text = text;
    }

    private void SetLabels(string text)
    {
        UpdateCanvasText(text);
        UpdateWorldText(text);
    }
}
