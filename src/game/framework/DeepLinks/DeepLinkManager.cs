/*
 * Turns an activated link into a scene change. The registered instance subscribes to link
 * activations on creation, handles a launch address if there is one, and stays alive across scene
 * loads until destruction unsubscribes it. Both routes end in ProcessDeepLinkActivation, which
 * compares RouteOf's text case-sensitively and just logs a mismatch.
 */
using Engine.Objects;
using Engine.Platform;
using Engine.Scenes;

namespace Zephlings;

/// <summary>The game's own link: an address whose first "?" is followed by exactly "Intro" opens the title screen.</summary>
public sealed class DeepLinkManager : MonoSingleton<DeepLinkManager>
{
    public const string GAME_OPEN_URL_PARAMETER = "Intro";

    protected override void OnCreate()
    {
        base.OnCreate();
        // A duplicate has already asked for its object's destruction, so it must not subscribe or
        // handle the launch link again.
        if (!IsRegistered) return;
        Application.DeepLinkActivated += ProcessDeepLinkActivation;
        if (Application.LaunchUrl.Length > 0) ProcessDeepLinkActivation(Application.LaunchUrl);
        GameObject.KeepAcrossLoads(GameObject);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Application.DeepLinkActivated -= ProcessDeepLinkActivation;
    }

    public void ProcessDeepLinkActivation(string url)
    {
        string route = RouteOf(url);
        if (route == GAME_OPEN_URL_PARAMETER)
        {
            ProcessOpenGame();
            Log.Info("DeepLink opened successfully: " + route);
        }
        else
        {
            Log.Info("DeepLink did not open successfully: " + Log.Clip(route));
        }
    }

    public void ProcessOpenGame() => SceneManager.LoadScene((int)Scenes.Intro);

    /// <summary>The text between the first "?" and the next one, or the end.</summary>
    public static string RouteOf(string url)
    {
        // For "a?Intro?b" start is 1 and end is 7, which yields "Intro".
        int start = url.IndexOf('?');
        if (start < 0) return "";
        int end = url.IndexOf('?', start + 1);
        return end < 0 ? url[(start + 1)..] : url[(start + 1)..end];
    }
}
