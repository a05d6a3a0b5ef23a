/*
 * Translates between the app's ad units and the kids' network SDK. SetData picks the app key; Init
 * then registers one callback per format and enables the service. LoadAd and ShowAd choose a
 * placement id and hand it to the SDK, whose answers arrive in OnEvent and become the base class's
 * loaded, empty, started and completed calls. The state field, set to showing by ShowAd, decides
 * whether the events that end a show count, and the completed field carries the outcome to the
 * close.
 */
using System;
using System.Globalization;
using Engine.Loop;
using Engine.Platform;
using Lumbrix.Utils.Debug;

namespace Lumbrix;

/// <summary>
/// The adapter of the second kids' ad network (network 3): each unit's key is a ";"-separated list of placement ids;
/// a load asks for one of them at random, a show plays the first that has an ad. Events that only matter during a
/// show are ignored, without a line, outside one.
/// </summary>
public sealed class SuperAwesomeWrapper : AdService
{
    public const string PREFIX = "SuperAwesome: ";
    public const char KEY_SEPARATOR = ';';

    private static readonly RunState<Sdk> run = new();

    /// <summary>
    /// Init registers the callbacks on the SDK held at that moment, so a replacement has to be set
    /// before Init to receive them.
    /// </summary>
    public static ISuperAwesomeSdk sdk
    {
        get => run.Value.sdk;
        set => run.Value.sdk = value;
    }

    /// <summary>
    /// Outcome of the current show: true from the start for an interstitial, only after adEnded for
    /// a video.
    /// </summary>
    public bool completed;
    public string app_key = "";

    public SuperAwesomeWrapper()
    {
        service_id = SERVICE_SUPER_AWESOME;
        completed = false;
    }

    public override void SetData(AppConfigAdNetwork _data)
    {
        base.SetData(_data);
        // Init reads app_key, so SetData has to come first. The same age flag picks between the
        // unit keys in PlacementIds.
        app_key = AdServices.age_over_kids_protection_limit ? _data.settings.key1_no_comp : _data.settings.key1;
    }

    public override void Init()
    {
        SDKDebug.InitDebugService(SDKDebug.ServiceName.SuperAwesome);
        DebugLog("Init");
        // Without a key the SDK is not started and the state is not set to enabled.
        if (string.IsNullOrEmpty(app_key)) return;
        ISuperAwesomeSdk s = sdk;
        s.Init(true);
        Configure(SuperAwesomeFormat.Interstitial, InterstitialEvent);
        // Missing settings compare as not true, so the close button is then disabled.
        if (AppConfig.settings?.super_awesome_skipable_ads == true) s.EnableCloseButtonWithWarning();
        else s.DisableCloseButton();
        Configure(SuperAwesomeFormat.Video, RewardedVideoEvent);
        state = STATE_ENABLED;
    }

    private static void Configure(SuperAwesomeFormat _format, Action<int, SuperAwesomeEvent> _callback)
    {
        ISuperAwesomeSdk s = sdk;
        s.SetConfigurationProduction(_format);
        s.DisableTestMode(_format);
        s.SetOrientationLandscape(_format);
        s.SetCallback(_format, _callback);
    }

    /// <summary>The unit's placement ids in list order; an entry that is not a whole number counts as 0.</summary>
    public static int[] ParseStringArrToIntArr(string[] _entries)
    {
        var ids = new int[_entries.Length];
        // Positions are kept: "12;x; 34" gives 12, 0, 34, since NumberStyles.Integer accepts the
        // space before 34.
        for (int i = 0; i < _entries.Length; i++)
            ids[i] = int.TryParse(_entries[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;
        return ids;
    }

    private static int[] PlacementIds(AdData _unit)
    {
        string key = AdServices.age_over_kids_protection_limit ? _unit.key_no_comp : _unit.key;
        // Split returns at least one entry, so a unit with an empty key yields the single id 0,
        // not an empty array.
        return ParseStringArrToIntArr(key.Split(KEY_SEPARATOR));
    }

    /// <summary>
    /// Drawn from a generator of its own, seeded by the run's seed, so the timing of ad loads never shifts the game's
    /// own random numbers.
    /// </summary>
    public int SelectKeyForLoad(AdData _unit)
    {
        int[] ids = PlacementIds(_unit);
        // Next excludes its upper bound: with three ids it draws 0, 1 or 2, each a valid index.
        return ids[run.Value.placement_random.Next(0, ids.Length)];
    }

    /// <summary>The first id the network has an ad of the unit's type for; 0 when none has.</summary>
    public int SelectKeyForShow(AdData _unit)
    {
        SuperAwesomeFormat format = FormatOf(_unit.type);
        // List order is the order of preference: with ids 11, 12, 13 and ads ready for 12 and 13,
        // the answer is 12.
        foreach (int id in PlacementIds(_unit))
            if (sdk.HasAdAvailable(format, id)) return id;
        return 0;
    }

    public override bool LoadAd(AdData _ad, AdPreferences? _ad_load_preferences)
    {
        if (_ad.state != AdData.STATE_EMPTY) return false;
        try
        {
            if (_ad.type is not (AdData.TYPE_INTERSTITIAL or AdData.TYPE_VIDEO)) return false;
            int id = SelectKeyForLoad(_ad);
            DebugLog((_ad.type == AdData.TYPE_VIDEO ? "Load Video ad with key: " : "Load Interstitial ad with key: ") + Id(id));
            sdk.Load(FormatOf(_ad.type), id);
            // Marked only after Load returns, so an exception while choosing the id or loading
            // does not leave the unit marked as loading.
            _ad.SetStartedLoading();
            return true;
        }
        catch (Exception e)
        {
            ReportException(SDKDebug.ServiceName.SuperAwesome, "SuperAwesome: LoadAd exception: ", e);
            return false;
        }
    }

    public override bool ShowAd(AdData _ad)
    {
        base.ShowAd(_ad);
        try
        {
            if (_ad.type is not (AdData.TYPE_INTERSTITIAL or AdData.TYPE_VIDEO)) return false;
            int id = SelectKeyForShow(_ad);
            SuperAwesomeFormat format = FormatOf(_ad.type);
            // An answer of 0 can mean that no placement has an ad or that a listed id is itself 0,
            // so availability is asked again. Without an ad the unit is marked empty, the state
            // LoadAd requires.
            if (!sdk.HasAdAvailable(format, id))
            {
                _ad.SetEmpty();
                return false;
            }
            DebugLog((_ad.type == AdData.TYPE_VIDEO ? "Show Video ad with key: " : "Show Interstitial ad with key: ") + Id(id));
            sdk.Play(format, id);
            // Reached only if Play did not throw. OnEvent drops a failure, end or close that
            // arrives before this is set; the simulated SDK answers in a later frame, after it.
            state = STATE_SHOWING_AD;
            return true;
        }
        catch (Exception e)
        {
            ReportException(SDKDebug.ServiceName.SuperAwesome, "SuperAwesome: ShowAd exception: ", e);
            return false;
        }
    }

    public void InterstitialEvent(int _placement_id, SuperAwesomeEvent _event) => OnEvent(AdData.TYPE_INTERSTITIAL, "Interstitial", _placement_id, _event);

    public void RewardedVideoEvent(int _placement_id, SuperAwesomeEvent _event) => OnEvent(AdData.TYPE_VIDEO, "Video", _placement_id, _event);

    private void OnEvent(string _type, string _name, int _placement_id, SuperAwesomeEvent _event)
    {
        bool showing = state == STATE_SHOWING_AD;
        // The or-pattern belongs to "is", so !showing applies to all three events: a late adClosed
        // cannot complete anything, while one during a show goes through.
        if (!showing && _event is SuperAwesomeEvent.adFailedToShow or SuperAwesomeEvent.adEnded or SuperAwesomeEvent.adClosed) return;
        DebugLog("Event " + _name + " ad " + EventText(_event) + " with placement id: " + Id(_placement_id));
        switch (_event)
        {
            case SuperAwesomeEvent.adLoaded:
                SetAdLoaded(null, _type);
                TrackEvent(EVENT_LOADED, location_showing, _type, null);
                break;
            case SuperAwesomeEvent.adEmpty or SuperAwesomeEvent.adFailedToLoad:
                SetAdEmpty(null, _type);
                break;
            case SuperAwesomeEvent.adAlreadyLoaded:
                // Marks the unit loaded without tracking EVENT_LOADED, since the SDK fetched no
                // new ad.
                SetAdLoaded(null, _type);
                break;
            case SuperAwesomeEvent.adShown:
                AdStarted();
                // Set anew at each start, so a true left by the last show cannot carry over. A
                // video that is shown, ended and closed reports AdCompleted(true); one shown and
                // closed reports AdCompleted(false).
                completed = _type == AdData.TYPE_INTERSTITIAL;
                TrackEvent(EVENT_SHOW, location_showing, _type, null);
                break;
            case SuperAwesomeEvent.adFailedToShow:
                AdCompleted(false);
                break;
            case SuperAwesomeEvent.adClicked:
                TrackEvent(EVENT_CLICK, location_showing, _type, null);
                break;
            case SuperAwesomeEvent.adEnded:
                if (_type == AdData.TYPE_VIDEO) completed = true;
                break;
            case SuperAwesomeEvent.adClosed:
                AdCompleted(completed);
                TrackEvent(EVENT_FINISHED, location_showing, _type, null);
                SetAdEmpty(null, _type);
                break;
        }
    }

    private static string EventText(SuperAwesomeEvent _event) => _event switch
    {
        SuperAwesomeEvent.adLoaded => "loaded",
        SuperAwesomeEvent.adEmpty => "empty",
        SuperAwesomeEvent.adFailedToLoad => "failed to load",
        SuperAwesomeEvent.adAlreadyLoaded => "already loaded",
        SuperAwesomeEvent.adShown => "shown",
        SuperAwesomeEvent.adFailedToShow => "failed to show",
        SuperAwesomeEvent.adClicked => "clicked",
        SuperAwesomeEvent.adEnded => "ended",
        _ => "closed",
    };

    private static SuperAwesomeFormat FormatOf(string _type) => _type == AdData.TYPE_VIDEO ? SuperAwesomeFormat.Video : SuperAwesomeFormat.Interstitial;

    private static string Id(int _id) => _id.ToString(CultureInfo.InvariantCulture);

    private static void DebugLog(string _text) => SDKDebug.Log(SDKDebug.ServiceName.SuperAwesome, PREFIX + _text);

    private sealed class Sdk
    {
        public ISuperAwesomeSdk sdk = new SimulatedSuperAwesome();
        /// <summary>
        /// Seeded when this holder is created: the same seed and the same sequence of draws give
        /// the same picks.
        /// </summary>
        public readonly Random placement_random = new(RandomSource.Seed);
    }
}
