using Engine.Loop;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The places of every behaviour that exists once, whatever order a scene made them in, lower first:
/// <list type="table">
/// <item><term><see cref="INPUT"/></term><description>the touch dispatcher first (the camera then drags with this frame's finger)</description></item>
/// <item><term><see cref="SCENE_INPUT"/></term><description>a scene's own touch reader, so what it hands on is this frame's finger</description></item>
/// <item><term><see cref="CAMERA"/></term><description>the room camera (creatures and toys place themselves against where it looks)</description></item>
/// <item><term><see cref="CREATURES"/></term><description>the creature population</description></item>
/// <item><term><see cref="POPUPS"/></term><description>the popups (a popup opened this frame blocks the room's touches next frame)</description></item>
/// <item><term><see cref="SOUND"/>, <see cref="MUSIC"/></term><description>sound, then music</description></item>
/// <item><term><see cref="COIN_BAR"/></term><description>the coin bar</description></item>
/// <item><term><see cref="SdkOrder.ROOT"/>, <see cref="SdkOrder.CONSOLE"/></term><description>the SDK's root and its console, made with the start scene and kept</description></item>
/// <item><term><see cref="GAMEPLAY_TIME"/></term><description>the play-time counter, made right after them and kept</description></item>
/// <item><term><see cref="SdkOrder.PERFORMANCE_MONITOR"/>, <see cref="SdkOrder.AD_VIEWER"/>, <see cref="SdkOrder.SCENE_FPS"/></term><description>the SDK's overlay, ad wait and frame-rate sampler</description></item>
/// <item><term><see cref="HINTS"/></term><description>the room's hint timers, made before its controller</description></item>
/// <item><term><see cref="SCENE"/></term><description>the scene's controller (one per scene), made before what it drives</description></item>
/// <item><term><see cref="FORCE_DANCE"/>, <see cref="DANCING"/>, <see cref="GAMES"/></term><description>the room's dance show, dance moves and games list, made after its controller and before its creatures</description></item>
/// <item><term><see cref="FrameOrder.BEHAVIOURS"/></term><description>every other behaviour, in the order it joined</description></item>
/// <item><term><see cref="GROUND"/></term><description>the hill's ground, built ahead of where the rider got this step</description></item>
/// <item><term><see cref="FADES"/></term><description>the screen fades, after what they cover has moved; their callbacks hand the frame over last</description></item>
/// <item><term><see cref="MESSAGE"/></term><description>the message shown over everything, which a fade may hide</description></item>
/// </list>
/// </summary>
public static class ManagerOrder
{
    public const int INPUT = FrameOrder.BEHAVIOURS - 600;
    public const int SCENE_INPUT = FrameOrder.BEHAVIOURS - 590;
    public const int CAMERA = FrameOrder.BEHAVIOURS - 500;
    public const int CREATURES = FrameOrder.BEHAVIOURS - 400;
    public const int POPUPS = FrameOrder.BEHAVIOURS - 300;
    public const int SOUND = FrameOrder.BEHAVIOURS - 200;
    public const int MUSIC = FrameOrder.BEHAVIOURS - 190;
    public const int COIN_BAR = FrameOrder.BEHAVIOURS - 100;
    public const int GAMEPLAY_TIME = FrameOrder.BEHAVIOURS - 80;
    public const int HINTS = FrameOrder.BEHAVIOURS - 55;
    public const int SCENE = FrameOrder.BEHAVIOURS - 50;
    public const int FORCE_DANCE = FrameOrder.BEHAVIOURS - 30;
    public const int DANCING = FrameOrder.BEHAVIOURS - 25;
    public const int GAMES = FrameOrder.BEHAVIOURS - 20;
    public const int GROUND = FrameOrder.BEHAVIOURS + 100;
    public const int FADES = FrameOrder.BEHAVIOURS + 200;
    public const int MESSAGE = FrameOrder.BEHAVIOURS + 300;
}
