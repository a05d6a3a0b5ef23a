using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Lumbrix;

public sealed partial class LumboAds
{
    public void LoadInterstitial() => WhenReady(_b => _b.LoadInterstitial());

    public void ShowInterstitial() => WhenReady(_b => _b.ShowInterstitial());

    public void LoadInterstitialVideo() => WhenReady(_b => _b.LoadInterstitialVideo());

    public void ShowInterstitialVideo() => WhenReady(_b => _b.ShowInterstitialVideo());

    public void LoadRewardedVideo() => WhenReady(_b => _b.LoadRewardedVideo());

    public void ShowRewardedVideo() => WhenReady(_b => _b.ShowRewardedVideo());

    public void LoadPlayable() => WhenReady(_b => _b.LoadPlayable());

    public void ShowPlayable() => WhenReady(_b => _b.ShowPlayable());

    public void LoadPanel() => WhenReady(_b => _b.LoadPanel());

    public void ShowPanel(bool _animated) => WhenReady(_b => _b.ShowPanel(_animated, f.panel_offset));

    public void HidePanel(bool _animated) => WhenReady(_b => _b.HidePanel(_animated));

    /// <summary>Kept for later panel shows.</summary>
    public static void SetPanelOffset(AdOffset _offset) => f.panel_offset = _offset;

    public static Task AddFilter(string _filter) => AfterInit(_b =>
    {
        _b.AddFilter(_filter);
        return true;
    }, false);

    public static Task RemoveFilter(string _filter) => AfterInit(_b =>
    {
        _b.RemoveFilter(_filter);
        return true;
    }, false);

    /// <summary>An empty id clears the target campaign.</summary>
    public static Task SetTargetAdCampaign(string _campaign_id) => AfterInit(_b =>
    {
        _b.SetTargetAdCampaign(_campaign_id);
        return true;
    }, false);

    public static Task<List<string>> GetFilters() => AfterInit(_b => _b.GetFilters(), new List<string>());

    public static Task<string> GetTargetAdCampaign() => AfterInit(_b => _b.GetTargetAdCampaign(), "");

    /// <summary>Loads and shows are dropped, with no event, until the service is initialised.</summary>
    private static void WhenReady(Action<ILumboAdsBridge> _forward)
    {
        if (f.is_initialized && lumboAds is { } bridge) _forward(bridge);
    }

    /// <summary>
    /// Answers at once without a bridge; otherwise forwards once the service is initialised, in the order the
    /// operations asked, so a filter added before a query is in that query's answer.
    /// </summary>
    private static Task<T> AfterInit<T>(Func<ILumboAdsBridge, T> _forward, T _without_bridge)
    {
        if (lumboAds is null) return Task.FromResult(_without_bridge);
        if (f.is_initialized) return Task.FromResult(_forward(lumboAds));
        var answer = new TaskCompletionSource<T>();
        f.waiting.Add(() =>
        {
            try
            {
                answer.SetResult(lumboAds is { } bridge ? _forward(bridge) : _without_bridge);
            }
            catch (Exception e)
            {
                answer.SetException(e);
            }
        });
        return answer.Task;
    }
}
