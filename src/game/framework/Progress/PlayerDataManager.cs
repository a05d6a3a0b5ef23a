using System;
using System.Collections.Generic;
using Engine.Loop;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// The player's progress. The frequently used values are read from the saved-data store once, at the first use of
/// any member, and written through on every change; the rest are read from the store on every call. The SDK root
/// must have initialised the store before the first use.
/// </summary>
public static partial class PlayerDataManager
{
    public const string ROOM_KEY = "_room";
    public const string NO_ADS_KEY = "NoAds";
    public const string NO_TIMERS_KEY = "NoTimers";
    public const string MUSIC_PREFERENCE = "Music";
    public const string SFX_PREFERENCE = "SFX";

    /// <summary>The music switch, kept in the preference store: on while nothing is stored or the stored value is 1.</summary>
    public static readonly SavedFlag MUSIC = new(MUSIC_PREFERENCE, SavedFlagReading.IsOne, absent: true, SavedStore.Preferences);

    public static readonly SavedFlag SFX = new(SFX_PREFERENCE, SavedFlagReading.IsOne, absent: true, SavedStore.Preferences);

    /// <summary>The progress numbers written through their properties: counts, never negative.</summary>
    public static readonly SavedValueSet<SavedDataKeys, SavedInt> COUNTS = new(
        key => new SavedInt(Key(key), 0, 0, int.MaxValue),
        [SavedDataKeys.MinigameLevel, SavedDataKeys.PortalMinigameLevel, SavedDataKeys.JumperPlatforms, SavedDataKeys.PortalClosedTimes, SavedDataKeys.trophieLevel]);

    /// <summary>Any whole number reads as it stands, as the score always has.</summary>
    public static readonly SavedInt JUMPER_HIGHSCORE = new(Key(SavedDataKeys.JumperHighscoreV2), 0, int.MinValue, int.MaxValue);

    public static readonly SavedInt PORTAL = SavedInt.Of(Key(SavedDataKeys.Portal), PortalStates.Unavailable);

    private static readonly RunState<Progress> run = new();

    private static Progress Data
    {
        get
        {
            Progress progress = run.Value;
            if (!progress.Loaded && CanLoad(progress)) Load(progress);
            return progress;
        }
    }

    public static T GetFromJson<T>(SavedDataKeys key) where T : new() => SavedDataHelper.GetFromJson<T>(Key(key));

    public static T GetFromJson<T>(string key) where T : new() => SavedDataHelper.GetFromJson<T>(key);

    public static void SetAsJson<T>(SavedDataKeys key, T value) => SavedDataHelper.SetAsJson(Key(key), value);

    public static void SetAsJson<T>(string key, T value) => SavedDataHelper.SetAsJson(key, value);

    /// <summary>The key text of a key value: its name, or its decimal number for a value without one.</summary>
    public static string Key(SavedDataKeys key) => key.ToString();

    /// <summary>
    /// Progress read before the store is initialised would stay at its defaults for the whole run and then overwrite
    /// the player's saved values, so it is not kept: the first use after the store's start loads it.
    /// </summary>
    private static bool CanLoad(Progress p)
    {
        if (SavedDataHelper.IsLoaded) return true;
        if (!p.WarnedUninitialised) Log.Error("PlayerDataManager: progress read before SavedData.Init; the SDK root must start first.");
        p.WarnedUninitialised = true;
        return false;
    }

    /// <summary>The saved state was replaced underneath the game: the next use reads the progress again.</summary>
    public static void Forget() => run.Value.Loaded = false;

    private static void Load(Progress p)
    {
        // Marked first: the setters used below read the progress they are filling.
        p.Loaded = true;
        PortalState = (PortalStates)PORTAL.Get();
        MinigameLevel = COUNTS[SavedDataKeys.MinigameLevel].Get();
        p.PortalMinigameLevel = COUNTS[SavedDataKeys.PortalMinigameLevel].Get();
        p.UnlockedJumperPlatformTypes = COUNTS[SavedDataKeys.JumperPlatforms].Get();
        p.JumperHighScore = JUMPER_HIGHSCORE.Get();
        p.PortalClosedTimes = COUNTS[SavedDataKeys.PortalClosedTimes].Get();
        p.SpawnedPortalLockedEgg = SavedDataHelper.GetBool(SavedDataKeys.SpawnedPortalLockedEgg, false);
        p.CollectedJumperPortalTune = SavedDataHelper.GetBool(SavedDataKeys.CollectedJumperPortalTune, false);
        p.CollectedBasketballPortalTune = SavedDataHelper.GetBool(SavedDataKeys.CollectedBasketballPortalTune, false);
        p.TrophyLevel = COUNTS[SavedDataKeys.trophieLevel].Get();
        p.AvailableTunes = GetFromJson<List<int>>(SavedDataKeys.AvailableTunes);
        p.AvailableDrawingTunes = GetFromJson<List<int>>(SavedDataKeys.AvailableDrawingTunes);
        p.Boomboxes = GetFromJson<List<BoomboxType>>(SavedDataKeys.Boomboxes);
        p.Tunes = SavedDataHelper.GetCount(TuneKeys.TUNES_KEY);
        foreach (UnicornTypes type in Enum.GetValues<UnicornTypes>())
        {
            p.LifeTypes[type] = (AnimalLifeTypes)AnimalKeys.LIFE_TYPES[type].Get();
            p.Rooms[type] = (RoomType)AnimalKeys.ROOMS[type].Get();
        }
        p.LastTime = LastTimeRecord.Read();
        p.IsMusicOn = MUSIC.Get();
        p.IsSfxOn = SFX.Get();
        p.DressUpSpawned = SavedDataHelper.GetBool(SavedDataKeys.DressUpSpawned, false);
        p.DanceFloorSpawned = SavedDataHelper.GetBool(SavedDataKeys.DanceFloorSpawned, false);
        p.HairColoringSpawned = SavedDataHelper.GetBool(SavedDataKeys.HairColoringSpawned, false);
        p.NoAds = SavedDataHelper.GetBool(NO_ADS_KEY, false);
        p.NoTimers = SavedDataHelper.GetBool(NO_TIMERS_KEY, false);
    }

    private static void WriteInt(SavedDataKeys key, int value)
    {
        if (key == SavedDataKeys.Portal) PORTAL.Set(value);
        else if (key == SavedDataKeys.JumperHighscoreV2) JUMPER_HIGHSCORE.Set(value);
        else COUNTS[key].Set(value);
    }
}
