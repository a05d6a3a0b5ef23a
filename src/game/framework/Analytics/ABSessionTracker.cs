using Engine.Objects;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

/// <summary>Keeps the highest launch number seen in the preference store.</summary>
public sealed class ABSessionTracker : Behaviour
{
    public const string SESSION_SAVE_KEY = "ABSession";

    protected override void OnCreate()
    {
        if (!PreferenceStore.HasKey(SESSION_SAVE_KEY) || PreferenceStore.GetInt(SESSION_SAVE_KEY) < SavedData.session_num)
            PreferenceStore.SetInt(SESSION_SAVE_KEY, SavedData.session_num);
    }
}
