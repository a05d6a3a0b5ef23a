/*
 * Defines the ad places as shared keyword objects, sorts some of them into a forced and a soft
 * group, and pairs a place with the ids, fill rate and priority of one way to fill it. The static
 * part answers questions about places: IsLocationForced and IsLocationSoft take the keyword's text
 * and look it up in their group through Contains. The instance part is a plain mutable record
 * whose advert is attached after construction. Code such as AdViewer passes the keyword objects
 * themselves when it asks for an ad.
 */
using System.Collections.Generic;

namespace Lumbrix;

/// <summary>
/// One configured way to fill a named place in the game, and the fixed catalogue of place keywords that the game
/// and the mediation share, with the forced and soft groups.
/// </summary>
public sealed class AdLocation
{
    /// <summary>
    /// The text is the identity of a place, since keywords compare by it and the group lookups read
    /// it. Changing a text therefore changes which place is meant, even though the field keeps its
    /// name.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_START = new("start");
    public static readonly AdLocationKeyword KEYWORD_BETWEEN_SCENES = new("between_scenes");
    public static readonly AdLocationKeyword KEYWORD_MOVIE_THEATER = new("movie_theater");
    public static readonly AdLocationKeyword KEYWORD_SCENE_BANNER = new("scene_banner");
    /// <summary>
    /// The text here is "forced", not the field's name: IsLocationForced("forced") is true, while
    /// IsLocationForced("branch_end") is false.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_BRANCH_END = new("forced");
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_BRANCH = new("purchase_branch");
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_UNLOCK_ALL = new("purchase_unlock_all");
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_TIME_LIMIT = new("purchase_time_limit");
    public static readonly AdLocationKeyword KEYWORD_DRESS_UP_ITEM = new("dressup_item");
    public static readonly AdLocationKeyword KEYWORD_DECORATE_ITEM = new("decorate_item");
    public static readonly AdLocationKeyword KEYWORD_DRAWING_COLOR = new("drawing_color");
    public static readonly AdLocationKeyword KEYWORD_DRAWING_ITEM = new("drawing_item");
    public static readonly AdLocationKeyword KEYWORD_MAIN_MAP_PANEL = new("main_map_panel");
    public static readonly AdLocationKeyword KEYWORD_MAP_PANEL = new("map_panel");
    public static readonly AdLocationKeyword KEYWORD_START_PANEL = new("start_panel");
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_LIVE = new("purchase_live");
    public static readonly AdLocationKeyword KEYWORD_INCREASE_STATUS = new("increase_status");
    public static readonly AdLocationKeyword KEYWORD_DRAG_ITEM = new("drag_and_drop_item");
    public static readonly AdLocationKeyword KEYWORD_REWARD_COINS = new("reward_coins");
    public static readonly AdLocationKeyword KEYWORD_DOUBLE_COINS = new("double_coins");
    public static readonly AdLocationKeyword KEYWORD_TOOL_UNLOCK = new("tool_unlock");
    public static readonly AdLocationKeyword KEYWORD_NOT_ENOUGH_COINS = new("not_enough_coins");
    public static readonly AdLocationKeyword KEYWORD_TIMED_GIFT = new("timed_gift");
    public static readonly AdLocationKeyword KEYWORD_CUSTOM_MORE_APPS = new("custom_more_apps");
    public static readonly AdLocationKeyword KEYWORD_WATCH_AD_BUTTON = new("watch_ad_button");
    public static readonly AdLocationKeyword KEYWORD_BRANCH_START_END = new("branch_start_end");
    public static readonly AdLocationKeyword KEYWORD_DEBUG_CONSOLE = new("debug_console");

    /// <summary>
    /// Static fields are initialised in the order they are written, so this list and the ones below
    /// must stay after the keywords; placed above them, they would be filled with nulls.
    /// </summary>
    public static readonly IReadOnlyList<AdLocationKeyword> forced_locations =
        [KEYWORD_START, KEYWORD_BETWEEN_SCENES, KEYWORD_BRANCH_END, KEYWORD_BRANCH_START_END];

    /// <summary>
    /// Shares no place with the forced group. A place may be in neither, as the reward and purchase
    /// places are, so "not forced" does not mean "soft".
    /// </summary>
    public static readonly IReadOnlyList<AdLocationKeyword> soft_locations =
        [KEYWORD_START_PANEL, KEYWORD_MAIN_MAP_PANEL, KEYWORD_MAP_PANEL, KEYWORD_MOVIE_THEATER];

    /// <summary>Every place the mediation knows, in catalogue order; the console's test place is not one.</summary>
    public static readonly IReadOnlyList<AdLocationKeyword> all_locations =
    [
        KEYWORD_START, KEYWORD_BETWEEN_SCENES, KEYWORD_MOVIE_THEATER, KEYWORD_SCENE_BANNER, KEYWORD_BRANCH_END,
        KEYWORD_PURCHASE_BRANCH, KEYWORD_PURCHASE_UNLOCK_ALL, KEYWORD_PURCHASE_TIME_LIMIT, KEYWORD_DRESS_UP_ITEM,
        KEYWORD_DECORATE_ITEM, KEYWORD_DRAWING_COLOR, KEYWORD_DRAWING_ITEM, KEYWORD_MAIN_MAP_PANEL, KEYWORD_MAP_PANEL,
        KEYWORD_START_PANEL, KEYWORD_PURCHASE_LIVE, KEYWORD_INCREASE_STATUS, KEYWORD_DRAG_ITEM, KEYWORD_REWARD_COINS,
        KEYWORD_DOUBLE_COINS, KEYWORD_TOOL_UNLOCK, KEYWORD_NOT_ENOUGH_COINS, KEYWORD_TIMED_GIFT,
        KEYWORD_CUSTOM_MORE_APPS, KEYWORD_WATCH_AD_BUTTON, KEYWORD_BRANCH_START_END,
    ];

    public AdLocationKeyword keyword;
    public int location_id;
    public int campaign_id;
    public int ad_id;
    public double fill_rate;
    public int priority;
    /// <summary>
    /// The constructor leaves this null, so readers must allow for a location that has no advert
    /// yet.
    /// </summary>
    public AdData? ad;

    /// <summary>
    /// Stores the values exactly as given, without clamping the fill rate or the priority.
    /// </summary>
    public AdLocation(AdLocationKeyword _keyword, int _location_id, int _campaign_id, int _ad_id, double _fill_rate, int _priority)
    {
        keyword = _keyword;
        location_id = _location_id;
        campaign_id = _campaign_id;
        ad_id = _ad_id;
        fill_rate = _fill_rate;
        priority = _priority;
    }

    /// <summary>
    /// Null or an unknown text gives false, because it equals none of the group's texts.
    /// </summary>
    public static bool IsLocationForced(string? _keyword) => Contains(forced_locations, _keyword);

    public static bool IsLocationSoft(string? _keyword) => Contains(soft_locations, _keyword);

    private static bool Contains(IReadOnlyList<AdLocationKeyword> _group, string? _keyword)
    {
        // A linear scan with ordinal, case-sensitive comparison: "start" is found in the forced
        // group, "Start" is not.
        foreach (AdLocationKeyword k in _group)
            if (k.keyword == _keyword) return true;
        return false;
    }
}
