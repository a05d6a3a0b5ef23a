using System;
using System.Globalization;

namespace Lumbrix;

/// <summary>
/// The per-minute frame-rate sampler, owned and ticked by the SDK root. The first and fifth minutes are always
/// reported; other minutes only when analytics has been quiet for a while, so it never adds to busy traffic.
/// </summary>
public sealed class FPSTracker
{
    public const string CATEGORY = "FPS";
    public const string AFTER_1_MIN = "After 1 min";
    public const string AFTER_5_MIN = "After 5 min";
    public const string MINUTE_PREFIX = "Minute ";
    public const double QUIET_SECONDS = 300;
    public const double MINUTE = 60;

    public double total_time { get; private set; }
    public double last_minute_time { get; private set; }
    public long total_frames { get; private set; }
    public long last_minute_frames { get; private set; }
    public long minutes_passed { get; private set; }

    public void Init()
    {
        total_time = 0;
        last_minute_time = 0;
        total_frames = 0;
        last_minute_frames = 0;
        minutes_passed = 0;
    }

    public void Tick()
    {
        double dt = TimeUtils.unscaled_delta_time;
        total_time += dt;
        last_minute_time += dt;
        total_frames++;
        last_minute_frames++;
        if (total_time < (minutes_passed + 1) * MINUTE) return;
        minutes_passed++;
        int overall = Average(total_frames, total_time);
        int lastMinute = Average(last_minute_frames, last_minute_time);
        last_minute_time = 0;
        last_minute_frames = 0;
        if (minutes_passed == 1) GoogleAnalytics.TrackEvent(CATEGORY, AFTER_1_MIN, null, overall);
        else if (minutes_passed == 5) GoogleAnalytics.TrackEvent(CATEGORY, AFTER_5_MIN, null, overall);
        else if (GoogleAnalytics.time_from_last_call >= QUIET_SECONDS)
            GoogleAnalytics.TrackEvent(CATEGORY, MINUTE_PREFIX + minutes_passed.ToString(CultureInfo.InvariantCulture), null, lastMinute);
    }

    /// <summary>Frames per second rounded half to even, as the reports have always been.</summary>
    public static int Average(long _frames, double _seconds) => (int)Math.Round(_frames / _seconds, MidpointRounding.ToEven);
}
