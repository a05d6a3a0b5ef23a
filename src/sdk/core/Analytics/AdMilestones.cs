using System.Globalization;

namespace Lumbrix;

/// <summary>The shown-ad counts that both analytics services mark with an event of their own.</summary>
public static class AdMilestones
{
    public const string FINISHED_EVENT = "ad_finished";
    public const string FINISHED_PREFIX = "ad_finished_";
    public const string FIRST_DAY_PREFIX = "ad_finished_24h_";

    private static readonly int[] FINISHED_COUNTS = { 10, 20, 30, 40, 50 };
    private static readonly int[] FIRST_DAY_COUNTS = { 2, 4, 6, 8, 10, 15, 20, 25 };

    /// <summary>"ad_finished_" + the count at the listed counts, else none.</summary>
    public static string? Finished(string _count) =>
        Parse(_count) is int n && System.Array.IndexOf(FINISHED_COUNTS, n) >= 0 ? FINISHED_PREFIX + n.ToString(CultureInfo.InvariantCulture) : null;

    /// <summary>"ad_finished_24h_" + the count on the day of installation at the listed counts, else none.</summary>
    public static string? FirstDay(int _days_since_install, string _count) =>
        _days_since_install <= 0 && Parse(_count) is int n && System.Array.IndexOf(FIRST_DAY_COUNTS, n) >= 0
            ? FIRST_DAY_PREFIX + n.ToString(CultureInfo.InvariantCulture)
            : null;

    private static int? Parse(string _count) =>
        int.TryParse(_count, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;
}
