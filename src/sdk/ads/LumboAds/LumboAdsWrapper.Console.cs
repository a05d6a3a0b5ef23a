/*
 * Adds the service's console tab through a routine run by the front: it polls for the console,
 * loads the tab's template across frames, then swaps the tab in.
 */
using System.Collections;
using Engine.Routines;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

public sealed partial class LumboAdsWrapper
{
    public const string TAB_NAME = "LumboAds";
    public const int TAB_ATTEMPTS = 5;
    public const float TAB_RETRY_SECONDS = 1f;

    /// <summary>Adds the service's tab to the console, waiting a second between tries while there is no console yet.</summary>
    public void AddDebugConsoleTab(int _attempts)
    {
        if (LumboAds.instance is { } front) front.StartRoutine(AddTab(_attempts));
    }

    private static IEnumerator AddTab(int _attempts)
    {
        for (; _attempts > 0; _attempts--)
        {
            if (DebugConsole.instance is { } console)
            {
                ResourceRequest request = SdkResources.LoadAsync(SdkResources.CONTENT_LUMBO_ADS);
                while (!request.isDone) yield return null;
                // Retries cover just a missing console: once one is found, a missing template or
                // window ends the routine.
                if (request.asset is not { } template || console.console is not { } window) yield break;
                // Removing first lets a repeated call replace the tab instead of adding a second.
                window.RemoveTab(TAB_NAME);
                window.AddTab(TAB_NAME, template);
                yield break;
            }
            yield return new WaitForRealSeconds(TAB_RETRY_SECONDS);
        }
    }
}
