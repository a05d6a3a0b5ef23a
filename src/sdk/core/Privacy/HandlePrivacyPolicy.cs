using Engine.Objects;
using Engine.Platform;
using Lumbrix.IABrowser;

namespace Lumbrix;

/// <summary>The privacy buttons: the policy, and the certified privacy page or, offline, a popup that offers to try again.</summary>
public sealed class HandlePrivacyPolicy : Behaviour
{
    /// <summary>The store's page of the maker's apps, shown when no certified page is set.</summary>
    public const string DEFAULT_URL_ANDROID = "https://play.google.com/store/apps/dev?id=lumbrix";

    /// <summary>The name of the packaged popup template.</summary>
    public const string POPUP_TEMPLATE = "Prefabs/PrivacyPolicyPopup";

    public string privo_privacy_policy_link { get; set; } = "";
    public string url_android { get; set; } = DEFAULT_URL_ANDROID;

    /// <summary>The offline popup, the packaged <see cref="POPUP_TEMPLATE"/>.</summary>
    public Template? privacy_policy_popup { get; set; }

    public void ShowPrivacyPolicy() => PrivacyPolicyController.Show();

    public void ShowPrivoPrivacyPolicy()
    {
        if (Application.InternetReachable)
        {
            LumboInAppBrowser.OpenURL(privo_privacy_policy_link.Length > 0 ? privo_privacy_policy_link : url_android);
            return;
        }
        if (privacy_policy_popup is null)
        {
            Log.Warning("HandlePrivacyPolicy: no offline popup to show");
            return;
        }
        Transform? parent = GameObject.Find(global::Lumbrix.Lumbrix.ROOT_NAME)?.Transform.Parent;
        GameObject.Instantiate(privacy_policy_popup, parent);
    }
}
