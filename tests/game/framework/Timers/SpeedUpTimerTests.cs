/*
 * Checks the popup that compares a countdown now with the same countdown after one more skip of 20
 * minutes. The helpers build two displays, each with a label and a progress mask, and an egg timer
 * with a chosen remaining and total time. Init fills both displays at once, so no frame needs to
 * be stepped.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Timers;

public sealed class SpeedUpTimerTests
{
    private static TimerCanvas Display(Transform parent, string name)
    {
        RectTransform rect = RectTransform.Create(name, parent);
        TimerCanvas display = rect.GameObject.AddComponent<TimerCanvas>();
        display.timeLeft = RectTransform.Create("Time Left", rect.Transform).GameObject.AddComponent<Label>();
        display.maskedProgress = RectTransform.Create("Mask", rect.Transform).Transform;
        return display;
    }

    private static SpeedUpTimer Popup()
    {
        Canvas canvas = Canvas.Create();
        SpeedUpTimer speedUp = canvas.GameObject.AddComponent<SpeedUpTimer>();
        speedUp.timer = Display(canvas.Transform, "Now");
        speedUp.timerSpeedUp = Display(canvas.Transform, "After Skip");
        return speedUp;
    }

    /// <summary>
    /// Start is derived backwards from the target, so the remaining time and the total can be
    /// chosen independently. Skipped minutes then shorten what is left.
    /// </summary>
    private static Timer EggTimer(double secondsLeft, double totalSeconds, int skipped = 0)
    {
        Timer timer = new GameObject("Egg Timer").AddComponent<Timer>();
        DateTime target = Clock.Now.AddSeconds(secondsLeft);
        timer.SetTime(target, target.AddSeconds(-totalSeconds));
        timer.SetSkipMinutes(skipped);
        return timer;
    }

    [Theory]
    [InlineData(299.5, 0, "05:00", "00:00")]
    [InlineData(1800, 0, "30:00", "10:00")]
    [InlineData(1800, 5, "25:00", "05:00")]
    [InlineData(4000.2, 0, "01:06:41", "46:41")]
    [InlineData(1259.5, 0, "21:00", "01:00")]
    public void Shows_the_time_left_now_and_after_one_more_skip(double secondsLeft, int skipped, string now, string afterSkip)
    {
        using var h = new SceneHarness();
        SpeedUpTimer popup = Popup();

        popup.Init(EggTimer(secondsLeft, 3600, skipped));

        Assert.Equal(now, popup.timer!.timeLeft!.Text);
        Assert.Equal(afterSkip, popup.timerSpeedUp!.timeLeft!.Text);
    }

    [Fact]
    public void The_masks_show_how_much_of_the_countdown_is_done()
    {
        using var h = new SceneHarness();
        SpeedUpTimer popup = Popup();

        popup.Init(EggTimer(secondsLeft: 1800, totalSeconds: 3600));

        Assert.Equal(-79f, popup.timer!.maskedProgress!.LocalPosition.X, 3);
        // The mask moves from -158 when nothing is done to 0 when finished. Half done gives -79;
        // the skip leaves 600 of 3600 seconds, so five sixths are done and the mask sits at about
        // -26.3.
        Assert.Equal(-79f + 158f / 3f, popup.timerSpeedUp!.maskedProgress!.LocalPosition.X, 3);

        popup.Init(EggTimer(secondsLeft: 600, totalSeconds: 3600));
        // With 600 seconds left a skip of 1200 goes past the end, and the mask must stop at 0
        // instead of sliding beyond it. The second Init also shows that a popup can be reused.
        Assert.Equal(Vector3.Zero, popup.timerSpeedUp.maskedProgress.LocalPosition);
    }
}
