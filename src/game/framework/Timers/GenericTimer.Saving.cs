using System;
using System.Globalization;
using Engine.Platform;

namespace Zephlings;

public partial class GenericTimer
{
    // Timers are keyed by their owner's prefix; the clothes machine's stands for the family.
    private static readonly string[] SAMPLE_PREFIXES = ["ChristmasMachine"];

    /// <summary>Each saving timer's counted seconds, under its key prefix.</summary>
    public static readonly SavedValueSet<string, SavedInt> SAVED_SECONDS = new(
        prefix => new SavedInt(prefix + SAVE_KEY_SECONDS, 0, 0, int.MaxValue), SAMPLE_PREFIXES);

    /// <summary>When each saving timer last saved: an unreadable date counts no time away.</summary>
    public static readonly SavedValueSet<string, SavedDate> SAVED_DATES = new(
        prefix => new SavedDate(prefix + SAVE_KEY_DATE), SAMPLE_PREFIXES);

    private float LoadSavedSeconds()
    {
        float seconds = SAVED_SECONDS[saveKeyPrefix].Get();
        if (!countOffline) return seconds;
        DateTime loaded = SAVED_DATES[saveKeyPrefix].Get();
        if (loaded == DateTime.MinValue) return seconds;
        loadedDateTime = loaded;
        // A clock set back while the app was closed must not take time off the count.
        return seconds + (float)Math.Max(0L, (long)(Clock.Now - loaded).TotalSeconds);
    }

    private void SaveValues()
    {
        SAVED_SECONDS[saveKeyPrefix].Set((int)CurrentTime);
        SAVED_DATES[saveKeyPrefix].Set(Clock.Now);
    }

    private void DeleteSavedValues()
    {
        SAVED_SECONDS[saveKeyPrefix].Delete();
        SAVED_DATES[saveKeyPrefix].Delete();
    }
}
