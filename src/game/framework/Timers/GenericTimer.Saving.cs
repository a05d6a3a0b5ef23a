using System;
using System.Globalization;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

public partial class GenericTimer
{
    private string SecondsKey => saveKeyPrefix + SAVE_KEY_SECONDS;
    private string DateKey => saveKeyPrefix + SAVE_KEY_DATE;

    private float LoadSavedSeconds()
    {
        float seconds = SavedDataHelper.GetCount(SecondsKey);
        string saved = SavedData.GetString(DateKey, "");
        if (!countOffline || string.IsNullOrEmpty(saved)) return seconds;
        if (!DateTime.TryParse(saved, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime loaded))
        {
            Log.Warning("Timer save date '{0}' under '{1}' does not parse; the time away is not counted", saved, DateKey);
            return seconds;
        }
        loadedDateTime = loaded;
        // A clock set back while the app was closed must not take time off the count.
        return seconds + (float)Math.Max(0L, (long)(Clock.Now - loaded).TotalSeconds);
    }

    private void SaveValues()
    {
        SavedData.SetInt(SecondsKey, (int)CurrentTime);
        SavedData.SetString(DateKey, Clock.Now.ToString(CultureInfo.InvariantCulture));
    }

    private void DeleteSavedValues()
    {
        SavedData.DeleteKey(SecondsKey);
        SavedData.DeleteKey(DateKey);
    }
}
