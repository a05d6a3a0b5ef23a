using Engine.Loop;

namespace Zephlings;

/// <summary>
/// The places of the managers that other behaviours read within a frame, ahead of every other behaviour and
/// whatever order a scene made them in: the touch dispatcher first (the camera then drags with this frame's finger),
/// the room camera (creatures and toys place themselves against where it looks), the creature population, the popups
/// (a popup opened this frame blocks the room's touches next frame), sound and music, then the coin bar.
/// </summary>
public static class ManagerOrder
{
    public const int INPUT = FrameOrder.BEHAVIOURS - 600;
    public const int CAMERA = FrameOrder.BEHAVIOURS - 500;
    public const int CREATURES = FrameOrder.BEHAVIOURS - 400;
    public const int POPUPS = FrameOrder.BEHAVIOURS - 300;
    public const int SOUND = FrameOrder.BEHAVIOURS - 200;
    public const int MUSIC = FrameOrder.BEHAVIOURS - 190;
    public const int COIN_BAR = FrameOrder.BEHAVIOURS - 100;
}
