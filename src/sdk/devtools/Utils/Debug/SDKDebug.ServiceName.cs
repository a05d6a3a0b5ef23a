namespace Lumbrix.Utils.Debug;

public static partial class SDKDebug
{
    /// <summary>The SDK services by their fixed numbers; the names are part of saved keys.</summary>
    public enum ServiceName
    {
        LumboAds = 0,
        Chartboost = 1,
        SuperAwesome = 2,
        Kidoz = 3,
        IronSourceMediation = 4,
        AdMobMediation = 5,
        ApplovinMAX = 6,
        StatsTracker = 7,
        HuaweiAds = 8,
        LumboTools = 10,
        EngineMediation = 12,
        IronSourceAnalytics = 13,
        DeepLinking = 14,
        AddApptrMediation = 15,
        EngineAnalytics = 16,
        Mintegral = 17,
        OdeeoPlayOn = 18,
        Playwire = 19,
    }
}
