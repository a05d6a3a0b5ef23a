using System;
using Engine.Platform;

namespace Zephlings;

public sealed partial class SnowGlobeEffect
{
    /// <summary>The empty globe comes into view and fills: at once the very first time or without timers, else from the saved start.</summary>
    public void ShowSnowGlobe()
    {
        if (snowGlobe is null) return;
        if (PlayerDataManager.SnowGlobeFirstTime || PlayerDataManager.NoTimers)
        {
            fillTime = 0f;
            snowGlobe.TryUpdateGlobeVisuals(1f, true);
            snowGlobe.Appear(snowGlobe.SetAsReadyToExplode);
            return;
        }
        fillTime = PlayerDataManager.SnowGlobeSecondTime ? FILL_TIME_FIRST_TIME : FILL_TIME;
        if (PlayerDataManager.TryGetSnowGlobeStartTime(out DateTime start))
        {
            fillTimer = Elapsed(start);
            snowGlobe.TryUpdateGlobeVisuals(fillTimer / fillTime, true);
            if (fillTimer >= fillTime)
            {
                snowGlobe.Appear(snowGlobe.SetAsReadyToExplode);
                return;
            }
            snowGlobe.SetTimer(fillTime - fillTimer);
        }
        else
        {
            PlayerDataManager.SetSnowGlobeStartTime(Clock.Now);
            fillTimer = 0f;
            snowGlobe.SetTimer(fillTime);
        }
        snowGlobe.Appear(null);
        isFilling = true;
    }

    /// <summary>While filling, a tap on the globe offers to skip the rest of the wait.</summary>
    public void TrySkipTimer()
    {
        if (!isFilling || !PopupsManager.TryShowPopup(Popups.AdToSkipSnowGlobe, out PopupSnowGlobeTimerSkip? popup) || popup is null) return;
        popup.Initialize(fillTime, fillTimer, TIMER_SKIP_PRICE, OnTimeSkip);
        SoundController.PlaySound(Sounds.ButtonClick);
    }

    public void OnTimeSkip(bool success)
    {
        if (!success) return;
        FillAtOnce();
        PlayerDataManager.SetSnowGlobeStartTime(Clock.Now.AddSeconds(-fillTime));
        PopupsManager.CloseActivePopup();
    }

    /// <summary>The no-timers mode came on: a filling globe is full at once.</summary>
    public void SetSnowGlobeFull()
    {
        if (isFilling) FillAtOnce();
    }

    /// <summary>The burst: it snows from now, and the next fill starts when the snow ends.</summary>
    public void ExplodedGlobeCallback()
    {
        PlayerDataManager.SetSnowStartTime(Clock.Now);
        PlayerDataManager.SetSnowGlobeStartTime(Clock.Now.AddSeconds(SNOW_TIME));
        ShowEffect();
        isSnowing = true;
        snowTimer = 0f;
    }

    private void FillAtOnce()
    {
        isFilling = false;
        if (snowGlobe is null) return;
        snowGlobe.TryUpdateGlobeVisuals(1f, true);
        snowGlobe.SetAsReadyToExplode();
    }

    /// <summary>Seconds since <paramref name="start"/>, within [0, fill time].</summary>
    private float Elapsed(DateTime start)
    {
        DateTime now = Clock.Now;
        if (now > start.AddSeconds(fillTime)) return fillTime;
        if (start > now) return 0f;
        return (float)(now - start).TotalSeconds;
    }
}
