using Engine.Platform;

namespace Lumbrix;

/// <summary>Shows the privacy policy. Until the in-app browser exists it opens in the system browser.</summary>
public static class PrivacyPolicyController
{
    /// <summary>The maker's own policy page, used while the configuration names none.</summary>
    public const string DEFAULT_PRIVACY_POLICY_URL = "https://www.lumbrix.games/privacy-policy";

    public static void Show() => Application.OpenUrl(GetPrivacyPolicyURL());

    public static string GetPrivacyPolicyURL() => DEFAULT_PRIVACY_POLICY_URL;
}
