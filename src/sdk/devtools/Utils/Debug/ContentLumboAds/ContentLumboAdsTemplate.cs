/*
 * Builds the ad service tab and wires it to ContentLumboAds. Build adds that component first, then
 * creates the widgets from top to bottom, storing in its fields those it reads or writes later. A
 * running y, counted downwards from the page's top, carries the layout from row to row, and Top
 * turns it into an engine position. Button handlers are attached in Build, while Switch attaches
 * the handler of its toggle itself.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix.Utils.Debug;

/// <summary>The packaged page of the own ad service's console tab: switches, filter and campaign rows, result line.</summary>
public static class ContentLumboAdsTemplate
{
    public const float ROW = 52f;
    public const float LABEL_WIDTH = 150f;
    public const float FIELD_WIDTH = 260f;
    public const float BUTTON_WIDTH = 150f;
    public const float TOGGLE_WIDTH = 200f;
    public const float LIST_HEIGHT = 96f;

    public static readonly Template Template = new(nameof(ContentLumboAds), Build);

    private static GameObject Build()
    {
        RectTransform page = ConsoleTemplates.Page(nameof(ContentLumboAds));
        // The component's fields are still null at this point. Its first answers are handled in a
        // later frame, by which time Build has filled them.
        var content = page.GameObject.AddComponent<ContentLumboAds>();
        content.campaign_capping_toggle = Switch(page, "CampaignCapping", "Campaign capping", 0, content.OnToggleCampaignCapping);
        content.creative_capping_toggle = Switch(page, "CreativeCapping", "Creative capping", 1, content.OnToggleCreativeCapping);
        content.game_capping_toggle = Switch(page, "GameCapping", "Game capping", 2, content.OnToggleGameCapping);

        // The first row starts at 64, under the switches. The steps below then give 116 for the
        // filter list, 220 for the campaign row, 272 for the target and 376 for the result line.
        float y = 12f + ROW;
        content.input_ad_filter = FieldRow(page, "AdFilter", "Ad filter", y);
        ButtonAt(page, "AddFilterButton", "Add filter", 0, y).Clicked += content.OnAddFilter;
        ButtonAt(page, "RemoveFilterButton", "Remove filter", 1, y).Clicked += content.OnRemoveFilter;
        y += ROW;
        content.ad_filters_list_text = ListText(page, "AdFilters", "Filters", y);
        y += LIST_HEIGHT + 8f;
        content.input_target_campaign = FieldRow(page, "TargetCampaign", "Campaign id", y);
        ButtonAt(page, "SetCampaignButton", "Set campaign", 0, y).Clicked += content.OnSetTargetCampaign;
        ButtonAt(page, "ClearCampaignButton", "Clear campaign", 1, y).Clicked += content.OnClearTargetCampaign;
        y += ROW;
        content.target_campaign_text = ListText(page, "TargetCampaignText", "Target", y);
        y += LIST_HEIGHT + 8f;
        content.action_message = ConsoleLook.Text(page.Transform, "ActionMessage", "");
        Top(content.action_message.RectTransform, 12f, y, 700f, 28f);
        return page.GameObject;
    }

    private static Toggle Switch(RectTransform _page, string _name, string _caption, int _column, Action<bool> _changed)
    {
        Image face = ConsoleLook.Panel(_page.Transform, _name, ConsoleLook.BUTTON);
        // Columns 0, 1 and 2 start at 12, 224 and 436.
        Top(face.RectTransform, 12f + _column * (TOGGLE_WIDTH + 12f), 12f, TOGGLE_WIDTH, ConsoleLook.BUTTON_HEIGHT);
        Toggle toggle = face.GameObject.AddComponent<Toggle>();
        Image box = ConsoleLook.Panel(face.Transform, "Box", ConsoleLook.FIELD);
        box.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(24f, 24f));
        Image check = ConsoleLook.Panel(box.Transform, "Checkmark", ConsoleLook.ENABLED);
        check.RectTransform.Stretch(5f);
        check.RaycastTarget = false;
        // With neither the checkmark nor the box taking raycasts, a press on them reaches the
        // face, which carries the toggle.
        box.RaycastTarget = false;
        toggle.Checkmark = check;
        Label label = ConsoleLook.Text(face.Transform, "Label", _caption);
        label.RectTransform.Stretch(4f);
        // The box ends at 34 from the left, so the caption starts at 40 to clear it.
        label.RectTransform.OffsetMin = new Vector2(40f, 4f);
        // The component later sets the configured values without notifying, so filling the
        // switches does not call this handler.
        toggle.ValueChanged += _changed;
        return toggle;
    }

    /// <summary>
    /// The field runs from 162 to 422, with its caption to the left and 8 lower.
    /// </summary>
    private static InputField FieldRow(RectTransform _page, string _name, string _caption, float _y)
    {
        Top(ConsoleLook.Text(_page.Transform, _name + "Caption", _caption).RectTransform, 12f, _y + 8f, LABEL_WIDTH, 28f);
        InputField field = ConsoleLook.Field(_page.Transform, "Input" + _name);
        Top(field.GetComponent<RectTransform>()!, 12f + LABEL_WIDTH, _y, FIELD_WIDTH, ConsoleLook.BUTTON_HEIGHT);
        return field;
    }

    private static Button ButtonAt(RectTransform _page, string _name, string _caption, int _column, float _y)
    {
        Button button = ConsoleLook.Button(_page.Transform, _name, _caption);
        // Column 0 starts at 434, 12 past the field's end, and column 1 at 594, ending at 744.
        Top(button.GetComponent<RectTransform>()!, 24f + LABEL_WIDTH + FIELD_WIDTH + _column * (BUTTON_WIDTH + 10f), _y, BUTTON_WIDTH, ConsoleLook.BUTTON_HEIGHT);
        return button;
    }

    private static Label ListText(RectTransform _page, string _name, string _caption, float _y)
    {
        Top(ConsoleLook.Text(_page.Transform, _name + "Caption", _caption, alignment: Engine.Text.TextAlignment.Left).RectTransform, 12f, _y, LABEL_WIDTH, 28f);
        Image box = ConsoleLook.Panel(_page.Transform, _name + "Box", ConsoleLook.FIELD);
        // The box is 592 wide, from 162 to 754, so it reaches under the field and both button
        // columns.
        Top(box.RectTransform, 12f + LABEL_WIDTH, _y, FIELD_WIDTH + 2 * (BUTTON_WIDTH + 10f) + 12f, LIST_HEIGHT);
        Label list = ConsoleLook.Text(box.Transform, _name, "", ConsoleLook.LINE_TEXT_SIZE);
        list.RectTransform.Stretch(6f);
        return list;
    }

    /// <summary>Places a rectangle by its top left corner, measured from the page's top left.</summary>
    private static void Top(RectTransform _rect, float _x, float _y, float _width, float _height)
    {
        // Engine positions grow upwards from the anchor, so a downward distance of 64 becomes -64.
        _rect.Place(new Vector2(0f, 1f), new Vector2(_x, -_y), new Vector2(_width, _height));
    }
}
