using Engine.Loop;

namespace Lumbrix;

/// <summary>
/// The places of the SDK's behaviours in the hook lists. The SDK is started before any scene of the game and kept,
/// so its behaviours take places after the game's managers and before the game's scene behaviours, in the order
/// they are made: the root (its services), the developer console, the performance overlay, the between-scene ad
/// wait, then a room's frame-rate sampler. The game's table places its own behaviours around these.
/// </summary>
public static class SdkOrder
{
    public const int ROOT = FrameOrder.BEHAVIOURS - 90;
    public const int CONSOLE = FrameOrder.BEHAVIOURS - 85;
    public const int PERFORMANCE_MONITOR = FrameOrder.BEHAVIOURS - 75;
    public const int AD_VIEWER = FrameOrder.BEHAVIOURS - 70;
    public const int SCENE_FPS = FrameOrder.BEHAVIOURS - 65;
}
