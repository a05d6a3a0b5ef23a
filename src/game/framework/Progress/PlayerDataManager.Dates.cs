using System;
using Engine.Platform;

namespace Zephlings;

public static partial class PlayerDataManager
{
    /// <summary>The last moment the player was in the game.</summary>
    public static DateTime LastTime
    {
        get => Data.LastTime;
        set
        {
            Data.LastTime = value;
            LastTimeRecord.WriteExact(value);
        }
    }

    public static bool TryGetUnfixedDateTime(SavedDataKeys key, out DateTime date) =>
        SavedDataHelper.TryGetUnfixedDateTimeByKey(Key(key), out date);

    public static void SetDateTime(SavedDataKeys key, DateTime date) => SavedDataHelper.SetDateTime(Key(key), date);

    /// <summary>
    /// Reads a start/end pair once per run. A pair not stored as exact round-trip text is repaired against
    /// <paramref name="maxSeconds"/>. False when the pair was already read in this run: the caller stores nothing.
    /// </summary>
    private static bool LoadAndFixDate(string startKey, string endKey, int maxSeconds, out DateTime start, out DateTime end)
    {
        if (!Data.FixedDataKeysInThisSession.Add(startKey))
        {
            start = DateTime.MinValue;
            end = DateTime.MaxValue;
            return false;
        }
        bool endExact = SavedDataHelper.TryGetUnfixedDateTimeByKey(endKey, out end);
        bool startExact = SavedDataHelper.TryGetUnfixedDateTimeByKey(startKey, out start);
        if (!endExact || !startExact) TryFixDate(ref end, ref start, LastTime, (int)Math.Ceiling(maxSeconds / 60.0));
        return true;
    }

    /// <summary>
    /// A pair that may have been read with day and month exchanged: unless it is plausible (started by now, not
    /// before the last visit, no longer than the wait), it restarts at the start's whole second and lasts the wait.
    /// </summary>
    private static void TryFixDate(ref DateTime end, ref DateTime start, DateTime lastTime, int maxMinutes)
    {
        if (start.Day > 12 || end.Day > 12) return;
        bool plausible = start <= Clock.Now && lastTime.Date >= start.Date && (end - start).TotalMinutes <= maxMinutes;
        if (plausible) return;
        start = new DateTime(start.Ticks - start.Ticks % TimeSpan.TicksPerSecond, start.Kind);
        end = start.AddMinutes(maxMinutes);
    }
}
