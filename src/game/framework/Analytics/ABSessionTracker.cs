using Engine.Objects;
using Lumbrix;

namespace Zephlings;

/// <summary>Keeps the highest launch number seen in the preference store.</summary>
public sealed class ABSessionTracker : Behaviour
{
    public const string SESSION_SAVE_KEY = "ABSession";

    public static readonly SavedInt SESSION = new(SESSION_SAVE_KEY, 0, 0, int.MaxValue, SavedStore.Preferences);

    protected override void OnCreate()
    {
        if (!SESSION.IsStored || SESSION.Get() < SavedDataHelper.SessionNumber) SESSION.Set(SavedDataHelper.SessionNumber);
    }
}
