using Lumbrix.DeepLinking;
using Lumbrix.IABrowser;
using Lumbrix.Utils.Debug;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>Puts every static service of the SDK back to its state at process start; each new host begins here.</summary>
public static class LumbrixStatics
{
    public static void Reset()
    {
        Lumbrix.Reset();
        SavedData.Reset();
        MathUtils.Reset();
        SystemUtils.Reset();
        FileWrapper.Reset();
        AppConfig.Reset();
        ABTesting.Reset();
        GoogleAnalytics.Reset();
        SoomlaWrapper.Reset();
        AdQualitySdk.Reset();
        MobileAnalytics.Reset();
        LumbrixSettings.Reset();
        AdServices.Reset();
        AdViewer.Reset();
        SDKDebug.Reset();
        DebugConsole.Reset();
        CrossPromoLoader.Reset();
        DeepLinkingManager.Reset();
        LumboInAppBrowser.Reset();
        PrivacyPolicyController.Reset();
        ATTRequest.Reset();
    }
}
