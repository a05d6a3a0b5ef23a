using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>The window that offers to end the clothes machine's cool-down: the machine, the time left and one way to pay.</summary>
public static class ChristmasMachineSkipWindow
{
    public static readonly Vector2 PICTURE = new(ChristmasClothesMachineArt.ICON_WIDTH, ChristmasClothesMachineArt.ICON_HEIGHT);

    public static PopupChristmasMachineTimerSkip Build(Transform parent) =>
        TimerSkipWindow.Build<PopupChristmasMachineTimerSkip>(parent, Popups.AdToSkipChristmasMachineCooldown, "Watch a video to dress up now!",
            "Dress up now?", ChristmasClothesMachineArt.Icon(), PICTURE, ChristmasClothesMachine.COOLDOWN_SKIP_PRICE);
}
