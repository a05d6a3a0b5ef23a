using System;
using System.Collections.Generic;

namespace Lumbrix;

public sealed partial class LumboAdsWrapper
{
    /// <summary>The configuration's settings, each to its setter on the front, in the order they are sent.</summary>
    public static readonly IReadOnlyList<(string setting, Action<LumboAds, AppConfigSettings> apply)> SETTINGS =
    [
        ("lumbo_ads_cache_idle_timeout", (_front, _s) => _front.SetCacheIdleTimeout(_s.lumbo_ads_cache_idle_timeout)),
        ("lumbo_ads_cache_failed_timeout", (_front, _s) => _front.SetCacheFailedTimeout(_s.lumbo_ads_cache_failed_timeout)),
        ("lumbo_ads_cache_handle_timeout", (_front, _s) => _front.SetCacheHandleTimeout(_s.lumbo_ads_cache_handle_timeout)),
        ("lumbo_ads_connection_speed_limit", (_front, _s) => _front.SetConnectionSpeedLimit(_s.lumbo_ads_connection_speed_limit)),
        ("lumbo_ads_connection_timeout", (_front, _s) => _front.SetConnectionTimeout(_s.lumbo_ads_connection_timeout)),
        ("lumbo_ads_speed_test_packet_url", (_front, _s) => _front.SetSpeedTestPacketUrl(_s.lumbo_ads_speed_test_packet_url)),
        ("lumbo_ads_speed_test_packet_size", (_front, _s) => _front.SetSpeedTestPacketSize(_s.lumbo_ads_speed_test_packet_size)),
        ("lumbo_ads_vast_url", (_front, _s) => _front.SetVastUrl(_s.lumbo_ads_vast_url)),
        ("lumbo_ads_cache_static_limit", (_front, _s) => _front.SetCacheStaticLimit(_s.lumbo_ads_cache_static_limit)),
        ("lumbo_ads_cache_video_limit", (_front, _s) => _front.SetCacheVideoLimit(_s.lumbo_ads_cache_video_limit)),
        ("lumbo_ads_cache_panel_limit", (_front, _s) => _front.SetCachePanelLimit(_s.lumbo_ads_cache_panel_limit)),
        ("lumbo_ads_auto_cache_static_enabled", (_front, _s) => _front.SetAutoCacheStaticState(_s.lumbo_ads_auto_cache_static_enabled)),
        ("lumbo_ads_auto_cache_video_enabled", (_front, _s) => _front.SetAutoCacheVideoState(_s.lumbo_ads_auto_cache_video_enabled)),
        ("lumbo_ads_auto_cache_panel_enabled", (_front, _s) => _front.SetAutoCachePanelState(_s.lumbo_ads_auto_cache_panel_enabled)),
        ("lumbo_ads_install_tracking_url", (_front, _s) => _front.SetInstallTrackingUrl(_s.lumbo_ads_install_tracking_url)),
        ("lumbo_ads_closable_video_enabled", (_front, _s) => _front.SetCloseableVideo(_s.lumbo_ads_closable_video_enabled)),
        ("lumbo_ads_video_interstitial_duration", (_front, _s) => _front.InterstitialVideoDuration(_s.lumbo_ads_video_interstitial_duration)),
        ("lumbo_ads_singular_enabled", (_front, _s) => _front.SetSingularEnabled(_s.lumbo_ads_singular_enabled)),
        ("lumbo_ads_capping_campaign_capping_enabled", (_front, _s) => _front.SetCampaignCappingState(_s.lumbo_ads_capping_campaign_capping_enabled)),
        ("lumbo_ads_capping_creative_capping_enabled", (_front, _s) => _front.SetCreativeCappingState(_s.lumbo_ads_capping_creative_capping_enabled)),
        ("lumbo_ads_capping_game_capping_enabled", (_front, _s) => _front.SetGameCappingState(_s.lumbo_ads_capping_game_capping_enabled)),
        ("lumbo_ads_campaigns_in_a_row_capping_enabled", (_front, _s) => _front.SetCampaignInRowCappingState(_s.lumbo_ads_campaigns_in_a_row_capping_enabled)),
        ("lumbo_ads_capping_creative_in_a_row_capping_enabled", (_front, _s) => _front.SetCreativeInRowCappingState(_s.lumbo_ads_capping_creative_in_a_row_capping_enabled)),
        ("lumbo_ads_capping_game_in_a_row_capping_enabled", (_front, _s) => _front.SetGameInRowCappingState(_s.lumbo_ads_capping_game_in_a_row_capping_enabled)),
        ("lumbo_ads_capping_max_campaigns_per_session_capping_enabled", (_front, _s) => _front.SetCampaignMaxLoadsCappingState(_s.lumbo_ads_capping_max_campaigns_per_session_capping_enabled)),
        ("lumbo_ads_capping_max_creatives_per_session_capping_enabled", (_front, _s) => _front.SetCreativeMaxLoadsCappingState(_s.lumbo_ads_capping_max_creatives_per_session_capping_enabled)),
        ("lumbo_ads_capping_max_game_per_session_capping_enabled", (_front, _s) => _front.SetGameMaxLoadsCappingState(_s.lumbo_ads_capping_max_game_per_session_capping_enabled)),
        ("lumbo_ads_capping_campaigns_capped_by_ad_type", (_front, _s) => _front.SetCampaignsCappedByAdType(_s.lumbo_ads_capping_campaigns_capped_by_ad_type)),
        ("lumbo_ads_capping_creatives_capped_by_ad_type", (_front, _s) => _front.SetCreativeCappedByAdType(_s.lumbo_ads_capping_creatives_capped_by_ad_type)),
        ("lumbo_ads_capping_games_by_ad_type", (_front, _s) => _front.SetGamesCappedByAdType(_s.lumbo_ads_capping_games_by_ad_type)),
        ("lumbo_ads_capping_limit_campaigns_in_a_row", (_front, _s) => _front.SetCampaignsInRowLimit(_s.lumbo_ads_capping_limit_campaigns_in_a_row)),
        ("lumbo_ads_capping_limit_creatives_in_a_row", (_front, _s) => _front.SetCreativeInRowLimit(_s.lumbo_ads_capping_limit_creatives_in_a_row)),
        ("lumbo_ads_capping_limit_games_in_row", (_front, _s) => _front.SetGameInRowLimit(_s.lumbo_ads_capping_limit_games_in_row)),
        ("lumbo_ads_capping_by_campaign_limit", (_front, _s) => _front.SetCappingPerCampaign(_s.lumbo_ads_capping_by_campaign_limit)),
        ("lumbo_ads_capping_by_creative_limit", (_front, _s) => _front.SetCappingPerCreative(_s.lumbo_ads_capping_by_creative_limit)),
        ("lumbo_ads_capping_by_game_limit", (_front, _s) => _front.SetCappingPerGame(_s.lumbo_ads_capping_by_game_limit)),
    ];
}
