/*
 * Builds the countdown bar as nested interface objects, frame, track, fill area and fill, and
 * wires them to a Timer on the frame. The slider serves purely as a display that the Timer writes
 * to. The bar starts full but does not count: the caller must give the returned Timer its total
 * and then start it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>Places the countdown bar across the top of the stage's interface; its look and refill time are authored here.</summary>
public static class TimerBarPlacer
{
    public static readonly Vector2 BAR_SIZE = new(1100f, 70f);
    public const float BAR_TOP = -70f;
    public const float RESTART_TIME = 0.8f;

    /// <summary>
    /// Leaves Timer.time unset. Started with a total of 0, the timer would raise OnTimerOver on its
    /// first tick, so SetTime belongs before StartTimer.
    /// </summary>
    public static Timer Build(RectTransform canvas)
    {
        Image frame = UiBuilder.Panel(canvas, "TimerBar", Zephlings.Palette.Ink, UiSkin.Pill);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, BAR_TOP), BAR_SIZE);
        Image track = UiBuilder.Panel(frame.RectTransform, "Track", UiSkin.Track, UiSkin.Pill);
        track.RaycastTarget = false;
        track.RectTransform.Stretch(8f);
        Slider slider = track.GameObject.AddComponent<Slider>();
        // Players must not drag the countdown; the images likewise ignore raycasts, so touches are
        // not caught by the bar.
        slider.Interactable = false;
        RectTransform area = RectTransform.Create("Fill Area", track.Transform).Stretch(6f);
        Image fill = UiBuilder.Panel(area, "Fill", Zephlings.Palette.Sunny, UiSkin.Pill);
        fill.RaycastTarget = false;
        slider.FillRect = fill.RectTransform;
        slider.SetValueWithoutNotify(1f);
        Timer timer = frame.GameObject.AddComponent<Timer>();
        timer.slider = slider;
        timer.restartTime = RESTART_TIME;
        // A point without size at the middle of the frame's right edge, where the refilled bar
        // ends; Timer.Restart plays the effect there.
        RectTransform burst = RectTransform.Create("RestartBurst", frame.Transform).Place(new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);
        timer.restartPosTransform = burst.Transform;
        timer.restartEffects = new GameObject(nameof(DanceUIParticle), frame.Transform).AddComponent<DanceUIParticle>();
        return timer;
    }
}
