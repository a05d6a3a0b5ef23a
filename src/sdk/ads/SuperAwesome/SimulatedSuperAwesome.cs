/*
 * Simulates a kids' ad network so that load and show cycles run inside the program. Load asks the
 * base class for the scripted answer and Play has it put up a card; the results come back through
 * Tell, which hands each event to the callback registered for that format. The card knows only an
 * ad type, so TypeOf and FormatOf translate between types and formats, and the playing field
 * supplies the placement id. Init must run before a scripted load is answered, and SetCallback
 * before an event can be delivered.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Lumbrix;

/// <summary>
/// The second kids' network SDK of this build: a simulated one. It records every call, keeps which placements have
/// an ad, and answers in a later frame as its scripts say; its shows are the advert card.
/// </summary>
public sealed class SimulatedSuperAwesome : SimulatedAdNetwork, ISuperAwesomeSdk
{
    public const string NETWORK = "SuperAwesome";

    private static readonly IReadOnlyList<string> TYPES = [AdData.TYPE_INTERSTITIAL, AdData.TYPE_VIDEO];

    private readonly Dictionary<SuperAwesomeFormat, Action<int, SuperAwesomeEvent>> callbacks = new();
    /// <summary>
    /// Keyed by format and id together, so id 7 loaded as a video is not available as an
    /// interstitial.
    /// </summary>
    private readonly HashSet<(SuperAwesomeFormat, int)> available = new();
    /// <summary>
    /// The id given to the last Play, kept because the card's callbacks carry only the ad type.
    /// </summary>
    private int playing;

    public SimulatedSuperAwesome() : base(NETWORK) { }

    protected override IReadOnlyList<string> served_types => TYPES;

    /// <summary>Lets a placement have an ad ready, as if loaded before.</summary>
    public void SetAvailable(SuperAwesomeFormat _format, int _placement_id) => available.Add((_format, _placement_id));

    public void Init(bool _logging)
    {
        Record("Init(" + _logging + ")");
        started = true;
    }

    public void SetConfigurationProduction(SuperAwesomeFormat _format) => Record("SetConfigurationProduction(" + _format + ")");

    public void DisableTestMode(SuperAwesomeFormat _format) => Record("DisableTestMode(" + _format + ")");

    public void SetOrientationLandscape(SuperAwesomeFormat _format) => Record("SetOrientationLandscape(" + _format + ")");

    public void SetCallback(SuperAwesomeFormat _format, Action<int, SuperAwesomeEvent> _callback)
    {
        Record("SetCallback(" + _format + ")");
        callbacks[_format] = _callback;
    }

    public void EnableCloseButtonWithWarning() => Record("EnableCloseButtonWithWarning()");

    public void DisableCloseButton() => Record("DisableCloseButton()");

    public void Load(SuperAwesomeFormat _format, int _placement_id)
    {
        Record("Load(" + _format + ", " + Id(_placement_id) + ")");
        // A placement that still holds an ad bypasses the script: even with NoFill set, it answers
        // adAlreadyLoaded.
        if (available.Contains((_format, _placement_id)))
        {
            Later(() => Tell(_format, _placement_id, SuperAwesomeEvent.adAlreadyLoaded));
            return;
        }
        AnswerLoad(TypeOf(_format), () =>
        {
            // Marked before the event goes out, so a callback that asks HasAdAvailable at once
            // gets true.
            available.Add((_format, _placement_id));
            Tell(_format, _placement_id, SuperAwesomeEvent.adLoaded);
        }, () => Tell(_format, _placement_id, SuperAwesomeEvent.adEmpty), () => Tell(_format, _placement_id, SuperAwesomeEvent.adFailedToLoad));
    }

    public bool HasAdAvailable(SuperAwesomeFormat _format, int _placement_id) => available.Contains((_format, _placement_id));

    public void Play(SuperAwesomeFormat _format, int _placement_id)
    {
        Record("Play(" + _format + ", " + Id(_placement_id) + ")");
        // The ad is used up when the show is requested, even if the script then fails it, so the
        // next show needs a new load.
        available.Remove((_format, _placement_id));
        playing = _placement_id;
        ShowCard(TypeOf(_format), "", () => Tell(_format, _placement_id, SuperAwesomeEvent.adFailedToShow));
    }

    /// <summary>A tap on the ad, which no card offers: a test plays it.</summary>
    public void Click(SuperAwesomeFormat _format, int _placement_id)
    {
        Record("Click(" + _format + ", " + Id(_placement_id) + ")");
        Later(() => Tell(_format, _placement_id, SuperAwesomeEvent.adClicked));
    }

    /// <summary>Sends one event now, as the network would on its own.</summary>
    public void Tell(SuperAwesomeFormat _format, int _placement_id, SuperAwesomeEvent _event)
    {
        // Without a callback for the format the event is dropped.
        if (callbacks.TryGetValue(_format, out Action<int, SuperAwesomeEvent>? callback)) callback(_placement_id, _event);
    }

    protected override void CardOpened(string _ad_type) => Tell(FormatOf(_ad_type), playing, SuperAwesomeEvent.adShown);

    protected override void CardFinished(string _ad_type)
    {
        // A video scripted with rewards off sends no adEnded, so the wrapper's completed flag
        // stays false up to the close. Interstitials send it whatever the script says.
        if (Script(_ad_type).rewards || _ad_type != AdData.TYPE_VIDEO) Tell(FormatOf(_ad_type), playing, SuperAwesomeEvent.adEnded);
    }

    /// <summary>
    /// _watched is not passed on; a listener learns of a full view only from an earlier adEnded.
    /// </summary>
    protected override void CardClosed(string _ad_type, bool _watched) => Tell(FormatOf(_ad_type), playing, SuperAwesomeEvent.adClosed);

    private static string TypeOf(SuperAwesomeFormat _format) => _format == SuperAwesomeFormat.Video ? AdData.TYPE_VIDEO : AdData.TYPE_INTERSTITIAL;

    private static SuperAwesomeFormat FormatOf(string _ad_type) => _ad_type == AdData.TYPE_VIDEO ? SuperAwesomeFormat.Video : SuperAwesomeFormat.Interstitial;

    private static string Id(int _placement_id) => _placement_id.ToString(CultureInfo.InvariantCulture);
}
