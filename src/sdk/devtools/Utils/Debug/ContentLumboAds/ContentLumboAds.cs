using System;
using System.Collections.Generic;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug;

/// <summary>
/// The console's tab for the own ad service: ad filters, the target campaign and three capping switches, with the
/// lists the native side reports and a one-line result.
/// </summary>
public sealed class ContentLumboAds : Behaviour
{
    public const string FILTER_ADDED = "Successfully added filter.";
    public const string FILTER_REMOVED = "Successfully removed filter.";
    public const string FILTER_EMPTY = "Ad Filter cannot be empty.";
    public const string CAMPAIGN_SET = "Successfully set the target campaign.";
    public const string CAMPAIGN_EMPTY = "Ad Campaign cannot be empty.";
    public const string CAMPAIGN_CLEARED = "Cleared target ad campaign.";

    public static readonly Color successful_message_color = new(0f, 1f, 0f, 1f);
    public static readonly Color error_message_color = new(1f, 0f, 0f, 1f);

    public Toggle? campaign_capping_toggle;
    public Toggle? creative_capping_toggle;
    public Toggle? game_capping_toggle;
    public InputField? input_ad_filter;
    public Label? ad_filters_list_text;
    public InputField? input_target_campaign;
    public Label? target_campaign_text;
    public Label? action_message;

    /// <summary>Fills the labels once the service answers (after its initialisation), then sets the switches.</summary>
    protected override void OnCreate() =>
        Then(LumboAds.GetTargetAdCampaign(), _campaign =>
        {
            UpdateText(target_campaign_text, [_campaign]);
            Then(LumboAds.GetFilters(), _filters =>
            {
                UpdateText(ad_filters_list_text, _filters);
                InitCappingToggleState();
            });
        });

    public void OnAddFilter() => ChangeFilter(FILTER_ADDED, _f => LumboAds.AddFilter(_f));

    public void OnRemoveFilter() => ChangeFilter(FILTER_REMOVED, _f => LumboAds.RemoveFilter(_f));

    public void OnSetTargetCampaign()
    {
        string text = input_target_campaign?.Text ?? "";
        if (ValidateInput(text, CAMPAIGN_SET, CAMPAIGN_EMPTY)) LumboAds.SetTargetAdCampaign(text);
        RefreshCampaign();
    }

    public void OnClearTargetCampaign()
    {
        LumboAds.SetTargetAdCampaign("");
        ShowMessage(CAMPAIGN_CLEARED, successful_message_color);
        RefreshCampaign();
    }

    public void OnToggleCampaignCapping(bool _enabled) => LumboAds.instance?.SetCampaignCappingState(_enabled);

    public void OnToggleCreativeCapping(bool _enabled) => LumboAds.instance?.SetCreativeCappingState(_enabled);

    public void OnToggleGameCapping(bool _enabled) => LumboAds.instance?.SetGameCappingState(_enabled);

    /// <summary>Each text followed by a line break.</summary>
    public static void UpdateText(Label? _label, IEnumerable<string> _texts)
    {
        if (_label == null) return;
        var text = new StringBuilder();
        foreach (string line in _texts) text.Append(line).Append('\n');
        _label.Text = text.ToString();
    }

    /// <summary>The switches show the configuration's values, not what the native side holds.</summary>
    public void InitCappingToggleState()
    {
        AppConfigSettings settings = AppConfig.settings ?? new AppConfigSettings();
        campaign_capping_toggle?.SetIsOnWithoutNotify(settings.lumbo_ads_capping_campaign_capping_enabled);
        creative_capping_toggle?.SetIsOnWithoutNotify(settings.lumbo_ads_capping_creative_capping_enabled);
        game_capping_toggle?.SetIsOnWithoutNotify(settings.lumbo_ads_capping_game_capping_enabled);
    }

    /// <summary>Blank input is refused in red; anything else is accepted in green before the native side has it.</summary>
    public bool ValidateInput(string? _input, string _success_message, string _failed_message)
    {
        bool valid = !string.IsNullOrWhiteSpace(_input);
        ShowMessage(valid ? _success_message : _failed_message, valid ? successful_message_color : error_message_color);
        return valid;
    }

    private void ChangeFilter(string _success_message, Action<string> _send)
    {
        string text = input_ad_filter?.Text ?? "";
        if (ValidateInput(text, _success_message, FILTER_EMPTY)) _send(text);
        Then(LumboAds.GetFilters(), _filters => UpdateText(ad_filters_list_text, _filters));
    }

    private void RefreshCampaign() => Then(LumboAds.GetTargetAdCampaign(), _campaign => UpdateText(target_campaign_text, [_campaign]));

    private void ShowMessage(string _text, Color _color)
    {
        if (action_message == null) return;
        action_message.Color = _color;
        action_message.Text = _text;
    }

    /// <summary>Goes on with the answer on the main thread, in a later frame, while the tab still exists.</summary>
    private void Then<T>(Task<T> _answer, Action<T> _next) =>
        _answer.ContinueWith(_done => MainThread.Post(() =>
        {
            if (!IsDestroyed && _done.IsCompletedSuccessfully) _next(_done.GetAwaiter().GetResult());
        }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
