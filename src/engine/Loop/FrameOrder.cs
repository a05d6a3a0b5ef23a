namespace Engine.Loop;

/// <summary>
/// Where each frame system updates, after <c>LateTick</c>: lower first, whatever order the systems were requested in.
/// Physics shows its bodies' poses first, so the interface picks and tweens start from where things are drawn; the
/// interface turns touches into pointer hooks before tweens advance, so a tween started by a tap moves that frame;
/// particles, then sound follow; services outside the engine come last.
/// </summary>
public static class FrameOrder
{
    public const int PHYSICS_3D = 100;
    public const int PHYSICS_2D = 110;
    public const int INTERFACE = 200;
    public const int DEBUG_UI = 210;
    public const int TWEENS = 300;
    public const int PARTICLES = 400;
    public const int AUDIO = 500;

    /// <summary>From here on: systems of the SDK and the game, each at its own number.</summary>
    public const int SERVICES = 1000;
}
