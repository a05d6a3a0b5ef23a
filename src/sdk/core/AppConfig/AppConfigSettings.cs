/*
 * Carries the settings that InitData installs into AppConfig.settings. The object is created with
 * its defaults and the document's keys are laid over them, so each initializer below decides how
 * the app behaves when a key is missing. InitData itself reads the Singular keys and the two ad
 * switches; other code gets the record through AppConfig.settings, which is null before the first
 * install.
 */
using System.Collections.Generic;

namespace Lumbrix;

/// <summary>The remote settings of the app configuration; a key the document lacks keeps its default.</summary>
public sealed partial class AppConfigSettings
{
    /// <summary>
    /// Declared nullable, so AppConfigShape accepts an explicit null here; a missing key still
    /// gives an empty record. Readers must handle both.
    /// </summary>
    public AppConfigABTests? ab_tests = new();

    /// <summary>Bound of the frame-rate sampler's frame time, in seconds.</summary>
    public float unscaled_delta_time_cap = 5f;
    /// <summary>
    /// InitData logs this switch and the next on each install. Both are off unless the document
    /// turns them on.
    /// </summary>
    public bool rewarded_ads_enabled;
    public bool interstitial_ads_enabled;

    /// <summary>Attribution keys: never logged or shown.</summary>
    public string singular_api_key = "";
    /// <summary>
    /// Goes with singular_api_key to SingularWrapper.Init during the install, before the
    /// configuration is marked loaded.
    /// </summary>
    public string singular_api_secret = "";

    public bool varnhold_enabled;
    public string varnhold_url = "";
    public int varnhold_max_events;
    public double varnhold_init_amount;
    public string ga_id = "";
    public string global_ga_id = "";

    /// <summary>Share of installs the analytics client tracks, 0 to 1.</summary>
    public double ga_track_amount = 1;
    public bool ad_tracker_enabled;
    public string privacy_policy_link = "";
    public string soomla_app_key = "";
    public bool ads_enabled;
    /// <summary>
    /// Not nullable, so a null list, or a null entry in it, makes AppConfigShape refuse the whole
    /// document; a null third entry is reported as "settings.ad_priorities[2]". A missing key gives
    /// an empty list.
    /// </summary>
    public List<AppConfigAdPriorities> ad_priorities = new();
    public int first_ad_delay;
    public int next_ad_delay;
    public int forced_video_ad_interval;
    public bool override_privacy_comp;
    public bool override_data_settings;
    public bool override_age_settings;
    public string ad_tracker_link = "";
    public bool ad_requests_tracker_enabled;
    /// <summary>
    /// Starts at 10 instead of the type's 0, so a document without the key still gives a positive
    /// time.
    /// </summary>
    public float ad_reward_time = 10f;
    public bool super_awesome_skipable_ads;

    /// <summary>
    /// The switches of this group have no initializer, so each is off until the document enables
    /// it.
    /// </summary>
    public bool lumbo_ads_debug_enabled;
    public bool lumbo_ads_auto_cache_static_enabled;
    public bool lumbo_ads_auto_cache_video_enabled;
    public bool lumbo_ads_auto_cache_panel_enabled;
    public bool lumbo_ads_closable_video_enabled;
    public bool lumbo_ads_capping_campaign_capping_enabled;
    public bool lumbo_ads_capping_creative_capping_enabled;
    public bool lumbo_ads_capping_game_capping_enabled;
    public bool lumbo_ads_campaigns_in_a_row_capping_enabled;
    public bool lumbo_ads_capping_creative_in_a_row_capping_enabled;
    public bool lumbo_ads_capping_game_in_a_row_capping_enabled;
    public bool lumbo_ads_capping_max_campaigns_per_session_capping_enabled;
    public bool lumbo_ads_capping_max_creatives_per_session_capping_enabled;
    public bool lumbo_ads_capping_max_game_per_session_capping_enabled;
    public bool lumbo_ads_capping_campaigns_capped_by_ad_type;
    public bool lumbo_ads_capping_creatives_capped_by_ad_type;
    public bool lumbo_ads_capping_games_by_ad_type;
    public bool lumbo_ads_singular_enabled;
    /// <summary>
    /// Limits and timeouts here are 0 when the document lacks them; code using them must expect
    /// that value.
    /// </summary>
    public int lumbo_ads_cache_idle_timeout;
    public int lumbo_ads_cache_failed_timeout;
    public int lumbo_ads_cache_handle_timeout;
    public int lumbo_ads_connection_speed_limit;
    public int lumbo_ads_connection_timeout;
    public int lumbo_ads_speed_test_packet_size;
    public int lumbo_ads_cache_static_limit;
    public int lumbo_ads_cache_video_limit;
    public int lumbo_ads_cache_panel_limit;
    public int lumbo_ads_video_interstitial_duration;
    public int lumbo_ads_capping_limit_campaigns_in_a_row;
    public int lumbo_ads_capping_limit_creatives_in_a_row;
    public int lumbo_ads_capping_limit_games_in_row;
    public int lumbo_ads_capping_by_campaign_limit;
    public int lumbo_ads_capping_by_creative_limit;
    public int lumbo_ads_capping_by_game_limit;
    public string lumbo_ads_speed_test_packet_url = "";
    public string lumbo_ads_vast_url = "";
    public string lumbo_ads_install_tracking_url = "";
}
