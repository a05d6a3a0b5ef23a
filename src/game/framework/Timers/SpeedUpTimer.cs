/*
 * Init reads the clock once and derives both displays from that moment, Mask turns a moment into a
 * bar offset, and Show writes to whichever display parts are set.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>The egg speed-up popup's picture of the time left now and after one more skip.</summary>
public sealed class SpeedUpTimer : Component
{
    public const float MASK_WIDTH = 158f;
    public const int SKIP_MINUTES = 20;
    public const string NO_TIME_LEFT = "00:00";

    public TimerCanvas? timer { get; set; }
    public TimerCanvas? timerSpeedUp { get; set; }

    /// <summary>Fills both displays once from an egg's countdown; they are not updated afterwards.</summary>
    public void Init(Timer eggTimer)
    {
        DateTime now = Clock.Now.AddMinutes(eggTimer.skipMinutes);
        double total = (eggTimer.targetTime - eggTimer.startTime).TotalSeconds;
        Show(timer, CountdownFormat.RoundedUp((eggTimer.targetTime - now).TotalSeconds), Mask(now, eggTimer, total));

        DateTime skipped = now.AddMinutes(SKIP_MINUTES);
        double after = (eggTimer.targetTime - skipped).TotalSeconds;
        // With 15 minutes left, after is -300 seconds: the text is "00:00" and the mask sits at
        // its end, 0, not beyond it.
        if (after > 0d) Show(timerSpeedUp, CountdownFormat.RoundedUp(after), Mask(skipped, eggTimer, total));
        else Show(timerSpeedUp, NO_TIME_LEFT, 0f);
    }

    /// <summary>
    /// Runs from -158 at the start to 0 at the target: 15 minutes into an hour gives 0.25 * 158 -
    /// 158 = -118.5. Without a positive total it is null, and Show leaves the bar where it is.
    /// </summary>
    private static float? Mask(DateTime at, Timer eggTimer, double total) =>
        total > 0d ? (float)((at - eggTimer.startTime).TotalSeconds / total * MASK_WIDTH - MASK_WIDTH) : null;

    private static void Show(TimerCanvas? display, string text, float? mask)
    {
        if (display is null) return;
        if (display.timeLeft is not null) display.timeLeft.Text = text;
        if (mask is float x && display.maskedProgress is not null) display.maskedProgress.LocalPosition = new Vector3(x, 0f, 0f);
    }
}
