using System;
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;
using Zephlings.Tests.Harness;
using Zephlings.Tests.Sdk.Ads.Mediation;

namespace Zephlings.Tests.Sdk.Devtools.Console.Ads;

/// <summary>
/// The game with its console and the test ad network, the configuration served from a loopback mirror: the ads
/// and stats pages over a live mediation.
/// </summary>
internal sealed class AdsConsole : IDisposable
{
    public readonly LocalHttpServer Mirror;
    public readonly ConsoleGame Rig;

    /// <summary><paramref name="beforeStart"/> runs in each run before the SDK starts.</summary>
    public AdsConsole(Action? beforeStart = null)
    {
        Mirror = new LocalHttpServer(_ => HttpReply.Ok(MediationGame.Document(MediationGame.DEFAULT_SETTINGS, "[]", "[]")));
        Rig = new ConsoleGame(beforeStart: () =>
        {
            LumbrixSettings.test_ads_enabled = true;
            LumbrixSettings.config_mirror_1 = Mirror.Url;
            beforeStart?.Invoke();
        });
        WaitForConfiguration();
    }

    public SceneHarness Game => Rig.Game;

    public ContentAds Ads => Rig.Window.content_ads!;

    public ContentStats Stats => Rig.Window.content_stats!;

    /// <summary>The waiting message, or none once the rows are there.</summary>
    public string? Placeholder => Ads.loading_app_config?.GetComponentInChildren<Engine.Widgets.Label>(true)?.Text;

    public AdServiceData[] Rows => Ads.ad_service_data.Select(r => r.GetComponent<AdServiceData>()!).ToArray();

    public GameObject EnableButton => Ads.Transform.Find("Toolbar")!.Find("EnableButton")!.GameObject;

    public void WaitForConfiguration()
    {
        Game.StepUntilAnswered(() => AppConfig.state == AppConfig.STATE_LOADED, "the configuration loaded");
        Game.StepFrames(2);
    }

    /// <summary>Quits and starts again on the same data folder.</summary>
    public void Restart()
    {
        Rig.Restart();
        WaitForConfiguration();
    }

    public void Dispose()
    {
        Rig.Dispose();
        Mirror.Dispose();
    }
}
