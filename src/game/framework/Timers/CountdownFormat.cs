using System;
using System.Globalization;
using System.Text;

namespace Zephlings;

/// <summary>The texts the game's countdowns show; every number has at least two digits.</summary>
public static class CountdownFormat
{
    /// <summary>The fixed-width tag the countdown labels open with, written the same in every culture.</summary>
    public static string MonospaceTag(float em) =>
        string.Format(CultureInfo.InvariantCulture, "<mspace={0}em>", em);

    /// <summary>
    /// "hh:mm:ss" with the whole hours (more than 23 when days are left), or "mm:ss" under an hour. A span already
    /// past shows as zero: a countdown never runs below "00:00".
    /// </summary>
    public static void AppendClock(StringBuilder text, TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        int hours = (int)left.TotalHours;
        if (hours > 0) AppendTwoDigits(text, hours).Append(':');
        AppendTwoDigits(text, left.Minutes).Append(':');
        AppendTwoDigits(text, left.Seconds);
    }

    /// <summary>
    /// The span with its seconds raised to the next whole one, so the last partial second still shows as "00:01";
    /// hours appear only when there are any. A span already past shows as zero.
    /// </summary>
    public static string RoundedUp(double seconds)
    {
        seconds = Math.Max(0d, seconds);
        int minutes = (int)(seconds / 60d);
        int secs = (int)Math.Ceiling(seconds % 60d);
        if (secs == 60)
        {
            secs = 0;
            minutes++;
        }
        int hours = 0;
        if (minutes >= 60)
        {
            hours = minutes / 60;
            minutes %= 60;
        }
        var text = new StringBuilder();
        if (hours > 0) AppendTwoDigits(text, hours).Append(':');
        AppendTwoDigits(text, minutes).Append(':');
        AppendTwoDigits(text, secs);
        return text.ToString();
    }

    private static StringBuilder AppendTwoDigits(StringBuilder text, int value)
    {
        if (value < 10) text.Append('0');
        return text.Append(value.ToString(CultureInfo.InvariantCulture));
    }
}
