using Engine.Objects;
using Engine.Platform;
using Lumbrix.Utils.Debug;

namespace Lumbrix;

/// <summary>
/// The scene's panel ad at the "start_panel" place: asks the mediation for it every frame until one can be shown,
/// and hides it when the component goes.
/// </summary>
public sealed class PanelAdController : Behaviour
{
    public const int STATE_DISABLED = 0;
    public const int STATE_WAITING = 1;
    public const int STATE_SHOWING = 2;

    public const float CHECK_TIMER = 5f;

    public int state = STATE_DISABLED;
    public bool autoShow = true;
    public bool autoClose = true;
    public bool animationOnClose;
    public float checkTimer = CHECK_TIMER;

    /// <summary>Log lines are written while the own ad service is in test mode.</summary>
    public bool printLogs;

    protected override void OnStart()
    {
        if (autoShow && state == STATE_DISABLED)
        {
            state = STATE_WAITING;
            Show();
        }
        printLogs = SDKDebug.IsServiceInTestMode(SDKDebug.ServiceName.LumboAds);
    }

    public void Show()
    {
        if (printLogs) Log.Info("PanelAdController.Show");
        if (state == STATE_SHOWING) return;
        if (AdServices.CanShowAd(AdLocation.KEYWORD_START_PANEL))
        {
            // The own ad service shows its panel and answers false: the panel is on screen all the same.
            AdServices.ShowAd(AdLocation.KEYWORD_START_PANEL, null);
            state = STATE_SHOWING;
        }
        else
        {
            state = STATE_WAITING;
        }
    }

    public void Hide()
    {
        if (printLogs) Log.Info("PanelAdController.Hide");
        AdServices.HidePanelAd(animationOnClose);
        state = STATE_DISABLED;
    }

    protected override void Tick()
    {
        if (state == STATE_SHOWING)
        {
            checkTimer -= TimeUtils.capped_unscaled_delta_time;
            if (checkTimer <= 0) checkTimer = CHECK_TIMER;
        }
        else if (state == STATE_WAITING)
        {
            Show();
        }
    }

    protected override void OnDestroyed()
    {
        if (autoClose) Hide();
    }
}
