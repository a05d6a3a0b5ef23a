/*
 * Builds the console's ad pages and the rows that fill them as widget trees wrapped in templates.
 * Each page factory adds its content behaviour first, then hands it the labels and lists that
 * behaviour later writes to. AdsPage also passes on Row and Placeholder, which ContentAds
 * instantiates itself while it waits and once the mediation is ready. Nothing here reads ad state;
 * captions start empty and the behaviours fill them.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>The "Ads" and "Stats" pages: the enable button, the privacy and last-ad lines over the unit rows; the six counters.</summary>
public static class AdsTemplates
{
    /// <summary>
    /// Used both for the info blocks and for where the unit list starts, so a change moves the two
    /// together.
    /// </summary>
    public const float INFO_HEIGHT = 84f;
    public const float ROW_HEIGHT = 56f;
    public const float LINE_HEIGHT = 30f;
    public static readonly Vector2 ROW_BUTTON_SIZE = new(120f, 36f);

    public static readonly Template AdsPage = new("AdsPage", () =>
    {
        RectTransform page = ConsoleTemplates.Page("AdsPage");
        ContentAds content = page.GameObject.AddComponent<ContentAds>();
        RectTransform bar = ConsoleTemplates.Toolbar(page);
        ConsoleTemplates.ToolbarButton(bar, "EnableButton", "Enable ads").Clicked += content.EnableAds;

        // With a 40-unit toolbar this is 48: the info blocks span 52 to 136 below the page's top,
        // and the list starts at 140.
        float top = 8f + ConsoleLook.TOOLBAR_HEIGHT;
        Label consent = ConsoleWindow.Block(page.Transform, "ConsentAgeInfo", ConsoleLook.LINE_TEXT_SIZE);
        InfoColumn(consent.RectTransform, 0f, 0.5f, top);
        content.consent_age_info = consent;
        Label lastAd = ConsoleWindow.Block(page.Transform, "LastAdInfo", ConsoleLook.LINE_TEXT_SIZE);
        InfoColumn(lastAd.RectTransform, 0.5f, 1f, top);
        content.last_ad_info = lastAd;

        content.scroll_rect = ConsoleLook.List(page.Transform, top + 8f + INFO_HEIGHT, out RectTransform rows);
        content.scroll_panel = rows.Transform;
        // Row and Placeholder are declared further down, and static fields initialise in textual
        // order, so this factory must not run until the class has finished initialising.
        content.row_template = Row;
        content.placeholder_template = Placeholder;
        return page.GameObject;
    });

    /// <summary>
    /// The children's names are a contract: AdServiceData.Init finds them by TITLE_OBJ and
    /// BUTTON_OBJ, and a renamed child would leave its part of the row without updates. ContentAds
    /// calls Init after instantiating the row.
    /// </summary>
    public static readonly Template Row = new(nameof(AdServiceData), () =>
    {
        RectTransform row = RectTransform.Create(nameof(AdServiceData));
        row.SizeDelta = new Vector2(0f, ROW_HEIGHT);
        Label title = ConsoleLook.Text(row.Transform, AdServiceData.TITLE_OBJ, "", ConsoleLook.LINE_TEXT_SIZE);
        title.RectTransform.Stretch();
        title.RectTransform.OffsetMin = new Vector2(10f, 0f);
        // Keeps the title out of the button's area: 120 + 20 = 140 units stay free at the right.
        title.RectTransform.OffsetMax = new Vector2(-(ROW_BUTTON_SIZE.X + 20f), 0f);
        Button button = ConsoleLook.Button(row.Transform, AdServiceData.BUTTON_OBJ, "", Color.White);
        button.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(-8f, 0f), ROW_BUTTON_SIZE);
        // The button turns white, yellow or green with the load state, so its caption needs dark
        // text in place of the light default.
        button.GameObject.GetComponentInChildren<Label>()!.Color = ConsoleLook.SWITCH_TEXT;
        row.GameObject.AddComponent<AdServiceData>();
        return row.GameObject;
    });

    /// <summary>
    /// ContentAds looks up the label inside to show its waiting text, and destroys the whole line
    /// before making the unit rows.
    /// </summary>
    public static readonly Template Placeholder = new("LoadingAppConfig", () =>
    {
        RectTransform line = RectTransform.Create("LoadingAppConfig");
        line.SizeDelta = new Vector2(0f, LINE_HEIGHT);
        ConsoleLook.Text(line.Transform, "Text", "").RectTransform.Stretch(6f);
        return line.GameObject;
    });

    public static readonly Template StatsPage = new("StatsPage", () =>
    {
        RectTransform page = ConsoleTemplates.Page("StatsPage");
        ContentStats content = page.GameObject.AddComponent<ContentStats>();
        content.scroll_rect = ConsoleLook.List(page.Transform, 4f, out RectTransform lines);
        content.text_forced_ads_timeout = StatLine(lines, "ForcedAdsTimeout");
        content.text_forced_ads_branch_end_timeout = StatLine(lines, "ForcedAdsBranchEndTimeout");
        content.text_interstitial_show_counter = StatLine(lines, "InterstitialsShown");
        content.text_interstitial_video_show_counter = StatLine(lines, "InterstitialVideosShown");
        content.text_rewarded_show_counter = StatLine(lines, "RewardedVideosShown");
        content.text_total_ads_shown_counter = StatLine(lines, "TotalAdsShown");
        return page.GameObject;
    });

    /// <summary>
    /// Anchors the block to the page's top edge between two width fractions, so 0 to 0.5 and 0.5 to
    /// 1 give two side-by-side halves, each inset 10 units at both sides.
    /// </summary>
    private static void InfoColumn(RectTransform _rect, float _from, float _to, float _top)
    {
        _rect.AnchorMin = new Vector2(_from, 1f);
        _rect.AnchorMax = new Vector2(_to, 1f);
        _rect.Pivot = new Vector2(0.5f, 1f);
        _rect.OffsetMin = new Vector2(10f, -(_top + 4f + INFO_HEIGHT));
        _rect.OffsetMax = new Vector2(-10f, -(_top + 4f));
    }

    /// <summary>
    /// Returns the label, not the line, because ContentStats rewrites only the text. The zero width
    /// is filled in by the list, whose layout controls the cross size.
    /// </summary>
    private static Label StatLine(RectTransform _list, string _name)
    {
        RectTransform line = RectTransform.Create(_name, _list.Transform);
        line.SizeDelta = new Vector2(0f, LINE_HEIGHT);
        Label label = ConsoleLook.Text(line.Transform, "Text", "");
        label.RectTransform.Stretch(6f);
        label.Alignment = TextAlignment.Left;
        return label;
    }
}
