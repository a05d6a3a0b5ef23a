using Engine.Physics;

namespace Zephlings;

/// <summary>The authored values of the grown creature templates, in one place.</summary>
public static class GrownCreatureTuning
{
    public const float MASS = 1f;
    public const float COLLIDER_RADIUS = 0.6f;
    public const float TOUCH_RADIUS = 1f;
    public const float TOUCH_HEIGHT = 1.1f;

    /// <summary>
    /// Walking pushes this hard (times 1 to 2), and the drag on the floor turns it into a speed of force / drag units a
    /// second. Longer legs take longer strides, so each category walks at the pace its walk cycle shows.
    /// </summary>
    public const float SMALL_MOVE_FORCE = 6.5f;
    public const float TALL_MOVE_FORCE = 8f;
    public const float FLYING_MOVE_FORCE = 7f;
    public const float MOVE_DRAG = 5f;
    public const float JUMP_HEIGHT = 1.2f;
    public const float STUCK_TIMEOUT = 1f;

    /// <summary>Less progress than this in <see cref="STUCK_TIMEOUT"/> means blocked.</summary>
    public const float STUCK_PROGRESS = 0.2f;
    public const float TRASH_TIME_MIN = 90f;
    public const float TRASH_TIME_MAX = 240f;
    public const float BUBBLE_SCALE = 0.8f;
    public const float BUBBLE_X = 0.35f;

    /// <summary>The bubble is drawn just in front of its creature.</summary>
    public const float BUBBLE_DEPTH = -0.05f;

    /// <summary>Frictionless, so the walking force alone moves the creature and it does not stick to the slope.</summary>
    public static readonly PhysicsMaterial Body = new() { Name = "Creature", Friction = 0f, Bounciness = 0f };

    public static readonly PhysicsMaterial Ragdoll = new() { Name = "CreatureRagdoll", Friction = 0.4f, Bounciness = 0.3f };

    public static float MoveForce(UnicornCategory category) => category switch
    {
        UnicornCategory.Tall => TALL_MOVE_FORCE,
        UnicornCategory.Flying => FLYING_MOVE_FORCE,
        _ => SMALL_MOVE_FORCE,
    };

    public static void Apply(BaseAnimalBehaviour b, UnicornCategory category)
    {
        b.moveForce = MoveForce(category);
        b.moveDrag = MOVE_DRAG;
        b.jumpHeight = JUMP_HEIGHT;
        b.walkStuckTimeout = STUCK_TIMEOUT;
        b.walkStuckSpeedThreshold = STUCK_PROGRESS;
        b.trashTimeMin = TRASH_TIME_MIN;
        b.trashTimeMax = TRASH_TIME_MAX;
    }
}
