/*
 * Brings up the stored pairs and the launch facts of the current player, driven by Init. Init
 * drains outstanding writes, clears the state, fills the pairs from disk, then hands over to
 * CreatePlayer when there are neither pairs nor a mirror flag, and to LoadKnownPlayer otherwise.
 * Both paths meet again in one save, after which initialized turns true. The properties and
 * methods share the single RunValues object behind run, so the order of steps in Init matters:
 * each reads what the one before it left there.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// The one persistent store of the system: text values by key, kept in "saved_data.json" and mirrored value by
/// value into the preference store, so a lost file still leaves every value behind. Main thread only; the file is
/// written by a worker (see <c>SavedData.Writer</c>).
/// </summary>
public static partial class SavedData
{
    private static readonly RunState<RunValues> run = new();

    public const string SAVED_DATA_FILE = "saved_data.json";
    public const string SAVED_DATA_FILE_TEMP = "saved_data_temp.json";
    public const string SAVED_DATA_FILE_BACKUP = "saved_data_backup.json";
    public const int ERROR_LIMIT = 5;

    public const string PLAYER_ID_KEY = "player_id";
    public const string SESSION_NUM_KEY = "session_num";
    public const string TOTAL_PLAY_TIME_KEY = "total_play_time";
    public const string FIRST_LAUNCH_TIMESTAMP_KEY = "first_launch_timestamp";
    public const string FIRST_LAUNCH_VERSION_CODE_KEY = "first_launch_version_code";
    public const string LAST_LAUNCH_VERSION_CODE_KEY = "last_launch_version_code";

    public const string DATA_PATH_PREFERENCE = "android_persistentDataPath";
    /// <summary>
    /// An absent entry reads as "0", meaning the mirror has not been filled yet; Init writes "1"
    /// after its save.
    /// </summary>
    public const string HAS_BACKUP_PREFERENCE = "PlayerPref_has_backup";

    public const string RECOVERED_EVENT = "saved_data_recovered";
    public const string RECOVERED_CAUSE = "error_cause";
    public const string CAUSE_DATA_PATH_CHANGED = "data_path_changed";
    public const string CAUSE_FILE_PARSE_FAILED = "file_parse_failed";
    public const string CAUSE_FILE_DOES_NOT_EXIST = "file_does_not_exist";

    private const int PLAYER_ID_RANDOM_LENGTH = 13;

    public static string player_id
    {
        get => run.Value.player_id;
        private set => run.Value.player_id = value;
    }
    public static bool first_run
    {
        get => run.Value.first_run;
        private set => run.Value.first_run = value;
    }
    public static int session_num
    {
        get => run.Value.session_num;
        private set => run.Value.session_num = value;
    }
    public static double total_play_time
    {
        get => run.Value.total_play_time;
        private set => run.Value.total_play_time = value;
    }
    public static double first_launch_timestamp
    {
        get => run.Value.first_launch_timestamp;
        private set => run.Value.first_launch_timestamp = value;
    }
    public static int first_launch_version_code
    {
        get => run.Value.first_launch_version_code;
        private set => run.Value.first_launch_version_code = value;
    }
    /// <summary>
    /// For a known player this is the version code stored by the previous launch, not the running
    /// one; on a first run the two are equal.
    /// </summary>
    public static int last_launch_version_code
    {
        get => run.Value.last_launch_version_code;
        private set => run.Value.last_launch_version_code = value;
    }
    /// <summary>
    /// Turns true only as the last step of Init, and ResetMembers clears it when Init starts again.
    /// </summary>
    public static bool initialized
    {
        get => run.Value.initialized;
        private set => run.Value.initialized = value;
    }

    /// <summary>Loads the file set (or recovers from the mirror, or creates a new player), then saves once.</summary>
    public static void Init()
    {
        // Must come before the reset: a save still being written belongs to the old state, and the
        // files are read again below.
        WaitForPendingSaves(SAVE_DRAIN_TIMEOUT_SECONDS);
        ResetMembers();
        run.Value.pairs = new Dictionary<string, string>();

        string fileToTest = DataFolder.File(SAVED_DATA_FILE);
        // The current folder is the default, so a missing preference counts as unmoved. Only a
        // stored folder that differs logs the recovery, and the new path is then stored so the
        // next launch does not report it again.
        string storedFolder = PreferenceStore.GetString(DATA_PATH_PREFERENCE, DataFolder.Path);
        if (storedFolder != DataFolder.Path)
        {
            MobileAnalytics.LogEvent(RECOVERED_EVENT, (RECOVERED_CAUSE, CAUSE_DATA_PATH_CHANGED));
            fileToTest = Path.Combine(storedFolder, SAVED_DATA_FILE);
            PreferenceStore.SetString(DATA_PATH_PREFERENCE, DataFolder.Path);
        }

        bool anyFile = File.Exists(fileToTest) || AnyFileOfSetExists();
        if (anyFile)
            foreach (var (key, value) in GetSavedData().ToDictionary()) run.Value.pairs[key] = value;

        // An empty set of pairs alone does not make a new player: with the flag at "1" the files
        // were lost but the player is known, so the values are asked for by key in
        // LoadKnownPlayer.
        if (run.Value.pairs.Count == 0 && PreferenceStore.GetString(HAS_BACKUP_PREFERENCE, "0") == "0") CreatePlayer();
        else LoadKnownPlayer(anyFile);

        int versionCode = RunningVersionCode();
        // Has to follow LoadKnownPlayer, which reads the previous launch's code from this same
        // key; written earlier, it would hide an update from the old version.
        SetInt(LAST_LAUNCH_VERSION_CODE_KEY, versionCode);
        Save();
        PreferenceStore.SetString(HAS_BACKUP_PREFERENCE, "1");
        initialized = true;
    }

    private static void LoadKnownPlayer(bool _file_found)
    {
        first_run = false;
        player_id = GetString(PLAYER_ID_KEY, "");
        if (player_id.Trim().Length == 0) RepairPlayerId();
        // The upper bound of int.MaxValue - 1 leaves room for the + 1. A stored 4 makes this
        // session 5, and a missing value falls back to 0 and makes it 1.
        session_num = GetInt(SESSION_NUM_KEY, 0, 0, int.MaxValue - 1) + 1;
        total_play_time = GetInt(TOTAL_PLAY_TIME_KEY, 0, 0, int.MaxValue);
        first_launch_timestamp = GetDouble(FIRST_LAUNCH_TIMESTAMP_KEY, 0);
        first_launch_version_code = GetInt(FIRST_LAUNCH_VERSION_CODE_KEY, 0, 0, int.MaxValue);
        last_launch_version_code = GetInt(LAST_LAUNCH_VERSION_CODE_KEY, 0, 0, int.MaxValue);

        if (run.Value.pairs!.Count == 0)
        {
            // With no pairs, the player is known by the mirror flag alone, so the cause depends on
            // whether a file was there: one that gave nothing counts as unparsed, none at all as
            // missing.
            string cause = _file_found ? CAUSE_FILE_PARSE_FAILED : CAUSE_FILE_DOES_NOT_EXIST;
            MobileAnalytics.LogEvent(RECOVERED_EVENT, (RECOVERED_CAUSE, cause));
        }
        else if (PreferenceStore.GetString(HAS_BACKUP_PREFERENCE, "0") == "0")
        {
            // The file has pairs but the mirror was never marked as filled, so each pair is copied
            // over once; Init then sets the flag and later launches skip this.
            foreach (var (key, value) in run.Value.pairs) PreferenceStore.SetString(key, value);
        }
    }

    /// <summary>
    /// Sets the members only and leaves session_num at the 1 given by ResetMembers. One clock
    /// reading serves both the launch time, in seconds since the Unix epoch, and the id.
    /// </summary>
    private static void CreatePlayer()
    {
        DateTime now = Clock.UtcNow;
        first_run = true;
        first_launch_timestamp = (now - DateTime.UnixEpoch).TotalSeconds;
        first_launch_version_code = last_launch_version_code = RunningVersionCode();
        Log.Info("SavedData doesn't exist, creating new.");
        player_id = NewPlayerId(now);
        PreferenceStore.SetString(DATA_PATH_PREFERENCE, DataFolder.Path);
    }

    /// <summary>A known player whose id was lost or blanked gets a new one, kept from now on.</summary>
    private static void RepairPlayerId()
    {
        player_id = NewPlayerId(Clock.UtcNow);
        Log.Warning("SavedData: \"{0}\" is missing or empty; the player is given the new id {1}", PLAYER_ID_KEY, player_id);
        SetString(PLAYER_ID_KEY, player_id);
    }

    /// <summary>
    /// The millisecond of now as three digits, then 13 symbols of 0-9 and A-Z. The symbols come from the system's
    /// cryptographic source: the game's seeded random would give two players started with one seed the same id.
    /// </summary>
    private static string NewPlayerId(DateTime _now)
    {
        // Padded to a fixed width, so millisecond 7 gives "007" and the whole id has 16
        // characters.
        var id = new StringBuilder(_now.Millisecond.ToString("D3", CultureInfo.InvariantCulture));
        for (int i = 0; i < PLAYER_ID_RANDOM_LENGTH; i++)
        {
            // The upper bound is exclusive, so the 36 codes 48 to 83 are equally likely. 48 to 57
            // are the digits as they stand; the rest skip the 7 characters between '9' and 'A', so
            // 58 becomes 65 ('A') and 83 becomes 90 ('Z').
            int code = RandomNumberGenerator.GetInt32(48, 84);
            id.Append((char)(code < 58 ? code : code + 7));
        }
        return id.ToString();
    }

    private static int RunningVersionCode() => SystemUtils.ConvertVersionStringToCode(Application.Version);

    /// <summary>
    /// Leaves out the main file, which Init tests itself because it may have to look in the
    /// previously stored folder.
    /// </summary>
    private static bool AnyFileOfSetExists() =>
        File.Exists(DataFolder.File(SAVED_DATA_FILE_TEMP)) || File.Exists(DataFolder.File(SAVED_DATA_FILE_BACKUP));

    /// <summary>
    /// Leaves pairs null, so Init must assign a new dictionary before anything uses them. The
    /// autosave settings are not assigned here.
    /// </summary>
    private static void ResetMembers()
    {
        run.Value.pairs = null;
        player_id = "";
        first_run = false;
        session_num = 1;
        total_play_time = 0;
        first_launch_timestamp = 0;
        first_launch_version_code = last_launch_version_code = 0;
        initialized = false;
        has_modifications = false;
        time_since_first_modification = 0;
        ResetErrorCounter();
        ResetWriterState();
    }

    // A run that ends lets the writer finish its files first, so nothing it saved is lost to the next run.
    private sealed class RunValues : IDisposable
    {
        public Dictionary<string, string>? pairs;
        public string player_id = "";
        public bool first_run;
        public int session_num = 1;
        public double total_play_time;
        public double first_launch_timestamp;
        public int first_launch_version_code;
        public int last_launch_version_code;
        public bool initialized;
        public double autosave_timeout = 1;
        public bool autosave_enabled = true;
        public bool has_modifications;
        public double time_since_first_modification;
        public int error_counter_value;

        public void Dispose() => WaitForPendingSaves(SAVE_DRAIN_TIMEOUT_SECONDS);
    }
}
