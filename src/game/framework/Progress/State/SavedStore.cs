namespace Zephlings;

/// <summary>Where a declared value is kept: the saved-data store (mirrored into the preferences), or the preferences alone.</summary>
public enum SavedStore
{
    SavedData = 0,
    Preferences = 1,
}
