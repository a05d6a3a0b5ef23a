using System.Collections.Generic;
using Engine.Objects;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>
/// The "Ads" tab: a waiting message until the configuration and the mediation have started, then one row per ad
/// unit (made once), the privacy lines, the last completed ad and the button that turns the mediation on again.
/// </summary>
public sealed class ContentAds : Behaviour
{
    public const string LOADING_APP_CONFIG = "Loading AppConfig...";
    public const string ADS_DISABLED = "Ad services are disabled.";
    public const string LOADING_AD_SERVICES = "Loading ad services";
    public const string APP_CONFIG_FAILED = "Failed to load AppConfig.";
    public const string APP_CONFIG_DISABLED = "AppConfig is disabled.";

    public Template? row_template { get; set; }
    public Template? placeholder_template { get; set; }
    public Transform? scroll_panel { get; set; }
    public ScrollView? scroll_rect { get; set; }
    public Label? last_ad_info { get; set; }
    public Label? consent_age_info { get; set; }
    public List<GameObject> ad_service_data { get; } = new();
    public GameObject? loading_app_config { get; private set; }
    public bool waiting_for_app_config { get; private set; } = true;

    public void UpdateInfo()
    {
        if (consent_age_info == null) return;
        consent_age_info.Text = "Age over kids protection limit: " + YesNo(AdServices.age_over_kids_protection_limit) + "\n"
            + "Consent to collect data: " + YesNo(AdServices.consent_to_collect_data);
    }

    public void UpdateLastAdInfo(string _text)
    {
        if (last_ad_info != null) last_ad_info.Text = _text;
    }

    /// <summary>Starts the mediation over from the configuration, also when it was off at start.</summary>
    public void EnableAds() => AdServices.state = AdServices.STATE_LOADING_CONFIG;

    /// <summary>What the tab shows while it waits, or none once the rows may be made.</summary>
    public static string? WaitingText(int _app_config_state, int _ads_state) => _app_config_state switch
    {
        AppConfig.STATE_LOADING => LOADING_APP_CONFIG,
        AppConfig.STATE_LOADED when _ads_state == AdServices.STATE_ENABLED => null,
        AppConfig.STATE_LOADED when _ads_state == AdServices.STATE_DISABLED => ADS_DISABLED,
        AppConfig.STATE_LOADED => LOADING_AD_SERVICES,
        AppConfig.STATE_FAILED => APP_CONFIG_FAILED,
        _ => APP_CONFIG_DISABLED,
    };

    protected override void OnStart()
    {
        if (placeholder_template != null && scroll_panel != null) loading_app_config = GameObject.Instantiate(placeholder_template, scroll_panel);
    }

    protected override void OnActivate()
    {
        if (scroll_rect != null) scroll_rect.HorizontalNormalizedPosition = 0f;
    }

    protected override void Tick()
    {
        if (!waiting_for_app_config) return;
        string? waiting = WaitingText(AppConfig.state, AdServices.state);
        if (waiting != null)
        {
            if (loading_app_config?.GetComponentInChildren<Label>(true) is Label label) label.Text = waiting;
            return;
        }
        if (loading_app_config != null) GameObject.Destroy(loading_app_config);
        loading_app_config = null;
        UpdateInfo();
        CreateRows();
        waiting_for_app_config = false;
    }

    private void CreateRows()
    {
        if (row_template == null || scroll_panel == null) return;
        foreach (AdData unit in AdServices.unique_ads)
        {
            GameObject row = GameObject.Instantiate(row_template, scroll_panel);
            ad_service_data.Add(row);
            row.GetComponent<AdServiceData>()?.Init(unit);
        }
    }

    private static string YesNo(bool _value) => _value ? "True" : "False";
}
