namespace Engine.Loop;

/// <summary>
/// The one table of the host's orders, lower first, whatever order the systems were requested in; two systems of a
/// kind never share a number. Fixed-step systems step after the <c>PhysicsTick</c> hooks of each step. Frame systems
/// update after <c>LateTick</c>: physics shows its bodies' poses first, so the interface picks and tweens start from
/// where things are drawn; the interface turns touches into pointer hooks before tweens advance, so a tween started
/// by a tap moves that frame; particles, then sound follow; services outside the engine come last. Draw systems add
/// to the draw list after the world renderers: debug shapes, then the interface on top. Within each hook list,
/// behaviours run by their type's <see cref="Objects.HookOrderAttribute"/> (default <see cref="BEHAVIOURS"/>), then
/// in the order they joined.
/// </summary>
public static class FrameOrder
{
    public const int STEP_PHYSICS_3D = 100;
    public const int STEP_PHYSICS_2D = 110;

    public const int PHYSICS_3D = 100;
    public const int PHYSICS_2D = 110;
    public const int INTERFACE = 200;
    public const int DEBUG_UI = 210;
    public const int TWEENS = 300;
    public const int PARTICLES = 400;
    public const int AUDIO = 500;

    /// <summary>From here on: systems of the SDK and the game, each at its own number.</summary>
    public const int SERVICES = 1000;

    public const int DRAW_DEBUG_SHAPES = 500;
    public const int DRAW_INTERFACE = 1000;

    /// <summary>Where a behaviour stands in the hook lists unless its type says otherwise; managers that others read within a frame come before it.</summary>
    public const int BEHAVIOURS = 0;
}
