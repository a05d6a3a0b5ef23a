/*
 * Sends the load and show calls of each ad type to the native class, passing the Android objects
 * each one needs and silently doing nothing when one is missing.
 */
namespace Lumbrix;

public sealed partial class LumboAdsAndroid
{
    public void LoadInterstitial() => SendWithContext("loadInterstitial");

    public void ShowInterstitial() => SendWithContext("showInterstitial");

    public void LoadInterstitialVideo() => SendWithContext("loadInterstitialVideo");

    public void ShowInterstitialVideo() => SendWithContext("showInterstitialVideo");

    public void LoadRewardedVideo() => SendWithContext("loadRewardedVideo");

    public void ShowRewardedVideo() => SendWithContext("showRewardedVideo");

    public void LoadPlayable() => SendWithContext("loadPlayable");

    public void ShowPlayable() => SendWithContext("showPlayable");

    public void LoadPanel()
    {
        if (activity is not null && context is not null) Send("loadPanel", activity, context);
    }

    public void ShowPanel(bool _animated, AdOffset _offset)
    {
        // Checked in full first because the arguments include a new native offset object, which
        // needs native to build it and would be pointless without a bridge to receive it.
        if (native is null || nativeBridge is null || activity is null || context is null) return;
        Send("showPanel", activity, context, _animated, _offset.ToAndroidJavaObject(native));
    }

    public void HidePanel(bool _animated)
    {
        if (activity is not null && context is not null) Send("hidePanel", activity, context, _animated);
    }

    /// <summary>
    /// Drops the call when there is no context, so callers get no sign that nothing was sent.
    /// </summary>
    private void SendWithContext(string _method)
    {
        if (context is not null) Send(_method, context);
    }
}
