using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>
/// One ad unit's row of the "Ads" tab: its adapter, type, attempts and next load, and a button in the unit's load
/// colour that shows a loaded unit at once, past every check of the mediation.
/// </summary>
public sealed class AdServiceData : Behaviour
{
    public const string BUTTON_OBJ = "button_obj";
    public const string TITLE_OBJ = "title_obj";
    public const string UNLIMITED = "unlimited";
    public const string NEXT_SESSION = "next session";

    public GameObject? button_obj { get; private set; }
    public GameObject? title_obj { get; private set; }
    public AdData? ad_data { get; private set; }
    public Image? button_image { get; private set; }
    public Label? button_text { get; private set; }

    private Label? title;

    public void Init(AdData _ad_data)
    {
        ad_data = _ad_data;
        button_obj = Transform.Find(BUTTON_OBJ)?.GameObject;
        title_obj = Transform.Find(TITLE_OBJ)?.GameObject;
        button_image = button_obj?.GetComponent<Image>();
        button_text = button_obj?.GetComponentInChildren<Label>(true);
        title = title_obj?.GetComponent<Label>();
        if (button_obj?.GetComponent<Button>() is Button button) button.Clicked += ShowAd;
        UpdateTitle();
    }

    /// <summary>
    /// A loaded unit's adapter shows it and becomes the one the mediation treats as showing (the game falls silent
    /// while it shows); the mediation's own state and its delays, switches and privacy are left as they are.
    /// </summary>
    public void ShowAd()
    {
        if (ad_data is not { state: AdData.STATE_LOADED, ad_service: { } service }) return;
        if (!service.ShowAd(ad_data)) return;
        AdServices.SetActiveService(service);
        service.location_showing = ad_data.ad_location;
    }

    /// <summary>A location record for the console's own show of a unit.</summary>
    public static AdLocation GenerateDebugAdLocation(AdData _ad) =>
        new(AdLocation.KEYWORD_DEBUG_CONSOLE, 0, 0, 0, 0, 0) { ad = _ad };

    public static string Title(AdData _ad)
    {
        string attempts = _ad.max_attempts < 0 ? UNLIMITED : Number(_ad.max_attempts);
        string left = _ad.max_attempts < 0 ? UNLIMITED : Number(_ad.attempt < 0 ? _ad.max_attempts : _ad.max_attempts - _ad.attempt);
        return _ad.ad_service?.title + ", type: " + _ad.type + ", max load attempts: " + attempts + ", loads left: " + left
            + ", next load: " + NextLoad(_ad) + ".";
    }

    public static string NextLoad(AdData _ad)
    {
        if (_ad.state != AdData.STATE_EMPTY) return "0.00s";
        bool attemptsLeft = _ad.max_attempts < 0 || _ad.max_attempts - _ad.attempt > 0;
        return attemptsLeft ? _ad.preload_timeout.ToString("0.##", CultureInfo.InvariantCulture) + "s" : NEXT_SESSION;
    }

    /// <summary>The button's caption and colour by the unit's state.</summary>
    public static (string caption, Color color) ButtonLook(int _state) => _state switch
    {
        AdData.STATE_LOADING => ("Loading", Color.Yellow),
        AdData.STATE_LOADED => ("Loaded", Color.Green),
        _ => ("Empty", Color.White),
    };

    protected override void Tick()
    {
        UpdateTitle();
        if (ad_data == null || button_text == null || button_image == null) return;
        (string caption, Color color) = ButtonLook(ad_data.state);
        button_text.Text = caption;
        button_image.Color = color;
    }

    private void UpdateTitle()
    {
        if (ad_data != null && title != null) title.Text = Title(ad_data);
    }

    private static string Number(int _value) => _value.ToString(CultureInfo.InvariantCulture);
}
