using Engine.Platform;

namespace Lumbrix;

/// <summary>Receives the ad-quality SDK's start-up result; either answer lets the configuration count as loaded.</summary>
public sealed class SoomlaCallback
{
    public void adQualitySdkInitSuccess() => SetAppConfigLoaded();

    public void adQualitySdkInitFailed(AdQualityError _error, string _error_message)
    {
        Log.Warning("Ad Quality Sdk Init Failed: {0}, error: {1}", _error, _error_message);
        SetAppConfigLoaded();
    }

    public void SetAppConfigLoaded() => AppConfig.SetAppConfigLoaded();
}
