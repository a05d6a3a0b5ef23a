using Lumbrix.DeepLinking;
using Lumbrix.IABrowser;

namespace Lumbrix;

/// <summary>Puts every static service of the SDK back to its state at process start; each new host begins here.</summary>
public static class LumbrixStatics
{
    public static void Reset()
    {
        SavedData.Reset();
        MathUtils.Reset();
        SystemUtils.Reset();
        FileWrapper.Reset();
        AppConfig.Reset();
        ABTesting.Reset();
        GoogleAnalytics.Reset();
        MobileAnalytics.Reset();
        VarnholdWrapper.Reset();
        SingularWrapper.Reset();
        FirebaseWrapper.Reset();
        SceneFPSTracker.Reset();
        EngineAnalyticsWrapper.Reset();
        DeepLinkingManager.Reset();
        LumboInAppBrowser.Reset();
        PrivacyPolicyController.Reset();
    }
}
