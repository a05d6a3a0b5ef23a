using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>The window that offers to skip the snow globe's fill: the filling globe, the time left and one way to pay.</summary>
public static class SnowGlobeSkipWindow
{
    public static readonly Vector2 GLOBE = new(SeasonalArt.GLOBE_WIDTH, SeasonalArt.GLOBE_HEIGHT);

    public static PopupSnowGlobeTimerSkip Build(Transform parent) =>
        TimerSkipWindow.Build<PopupSnowGlobeTimerSkip>(parent, Popups.AdToSkipSnowGlobe, "Watch a video to let it snow now!", "Let it snow now?",
            SeasonalArt.Load(nameof(SeasonalArt.Globe)), GLOBE, SnowGlobeEffect.TIMER_SKIP_PRICE);
}
