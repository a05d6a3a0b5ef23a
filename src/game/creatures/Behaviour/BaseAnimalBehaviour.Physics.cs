/*
 * Gives the creature its body and moves it in the physics step. One of two bodies exists at a
 * time, 3D for the floor or 2D for flight, and physics2D records which one a rebuild makes.
 * StepPhysics first lets a pod claim the step, then tests the ground, which sets isGrounded and
 * the drag, and only then acts on the state, because the walking push depends on that result.
 * Walking and dizzy creatures are pushed towards destination, while a tumbling one is turned
 * upright once settled and handed back to walking.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    /// <summary>
    /// World units the ground probe is lowered by, so a body hovering just above the floor still
    /// counts as standing on it.
    /// </summary>
    public const float GROUND_PROBE_DROP = 0.05f;
    public const float FALLING_SPEED = -0.01f;
    public const float SETTLED_SPEED = 0.02f;
    public const float UPRIGHT_SMOOTH_TIME = 0.01f;
    public const float UPRIGHT_ANGLE = 1f;
    public const float SLOPE_PROBE = 0.05f;

    /// <summary>
    /// Angular speed that the smoothing in GetUpright carries from one physics step to the next.
    /// </summary>
    private float rotVal;

    /// <summary>The body's depth at the end of the last physics step.</summary>
    public float lastZ { get; private set; }

    /// <summary>
    /// Switches between the 3D body that walks the floor and the 2D body that flies in the plane of the screen:
    /// the one being left is destroyed at once and the other is built by <see cref="Update2DToggle"/>.
    /// </summary>
    public void Toggle2DPhysics(bool enable, bool slide)
    {
        // Stored before any rebuild, because BuildBody2D picks its material from it; a 2D body
        // that already exists keeps the material it has.
        this.slide = slide;
        if (enable && !physics2D)
        {
            DestroyBody3D();
            physics2D = true;
        }
        else if (!enable && physics2D)
        {
            DestroyBody2D();
            physics2D = false;
        }
        // Runs even when the mode stays the same, so a missing body is still built.
        Update2DToggle();
    }

    /// <summary>Rebuilds the body of the current mode when neither exists, from the remembered collider data.</summary>
    public void Update2DToggle()
    {
        if (Exists(rb) || Exists(rb2d)) return;
        if (physics2D) BuildBody2D();
        else BuildBody3D();
    }

    /// <summary>The body falls and collides freely.</summary>
    public void EnableRagdoll()
    {
        IsKinematic = false;
        if (sphereCollider is not null) sphereCollider.Enabled = true;
        if (rb is not null) rb.UseGravity = true;
    }

    /// <summary>
    /// Clearing isRagdoll lets TestGround find the floor again; the collider keeps its current
    /// material.
    /// </summary>
    public void DisableRagdoll()
    {
        if (rb is not null) rb.Constraints = RigidbodyConstraints.FreezeRotation;
        isRagdoll = false;
    }

    /// <summary>The creature may tumble about the depth axis, on its ragdoll material.</summary>
    public void EnableRotation()
    {
        if (rb is not null) rb.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        if (sphereCollider is not null) sphereCollider.Material = pMatRagdoll;
    }

    public void DisableRotation()
    {
        if (rb is not null) rb.Constraints = RigidbodyConstraints.FreezeRotation;
        if (sphereCollider is not null) sphereCollider.Material = pMat;
    }

    /// <summary>While on, the creature counts as airborne until it starts falling, and its body passes through things.</summary>
    public void ToggleGroundedOnFalling(bool enabled)
    {
        isEnableGroundedOnFalling = enabled;
        if (sphereCollider is not null) sphereCollider.IsTrigger = enabled;
    }

    /// <summary>Re-parents the creature, keeping where it is, at the scene's creature size.</summary>
    public void SetParent(Transform? parent)
    {
        Transform.SetParent(parent, true);
        // Overwrites the local scale, so a percentage set through ScaleBy is lost here until
        // ScaleBy runs again.
        Transform.LocalScale = new Vector3(SceneScale);
    }

    /// <summary>The scene's creature size grown by <paramref name="percent"/> percent.</summary>
    public void ScaleBy(float percent)
    {
        float m = SceneScale;
        // With a scene scale of 0.5 and -20 percent this gives 0.5 - 0.1 = 0.4.
        Transform.LocalScale = new Vector3(m + m / 100f * percent);
    }

    private static float SceneScale => AnimalController.SceneScaleMultiplier;

    private void StepPhysics()
    {
        bool handled = false;
        InPodPhysicsStep(ref handled);
        if (handled) return;
        if (State != AnimalState.SecondRoomTutorialAfk) TestGround();
        switch (State)
        {
            case AnimalState.Walking:
                PushTowardsDestination();
                ClampDepth();
                break;
            case AnimalState.Dizzy:
                PushTowardsDestination();
                break;
            case AnimalState.Dragging:
                DraggingPhysicsStep();
                break;
            case AnimalState.PhysicsTakeOver:
                // Uses up one physics step before the settling test, so a body that has not yet
                // picked up speed is not taken as settled; lastZ also stays as it was for that
                // step.
                if (delayFrame)
                {
                    delayFrame = false;
                    return;
                }
                GetUpright();
                break;
        }
        // PinDepth puts a ragdoll back to this depth when it touches the floor.
        if (rb is not null) lastZ = rb.Position.Z;
    }

    private void TestGround()
    {
        if (isEnableGroundedOnFalling)
        {
            // A body at rest also counts as airborne here, since 0 is above FALLING_SPEED; only a
            // real downward speed turns the collider solid again.
            if (rb is null || rb.Velocity.Y > FALLING_SPEED)
            {
                isGrounded = false;
                SetDrag();
                return;
            }
            ToggleGroundedOnFalling(false);
        }
        // A ragdoll is never grounded, so it gets neither floor drag nor a walking push.
        isGrounded = !isRagdoll && sphereCollider is not null && Exists(sphereCollider) && TouchesGround(sphereCollider);
        SetDrag();
    }

    private bool TouchesGround(SphereCollider body)
    {
        // The x scale stands for all axes, which holds while the creature is scaled uniformly, as
        // SetParent and ScaleBy do.
        float s = Transform.LossyScale.X;
        Vector3 centre = Transform.Position + body.Center * s + new Vector3(0f, -GROUND_PROBE_DROP, 0f);
        return Physics.CheckSphere(centre, body.Radius * s, groundMask);
    }

    private void SetDrag()
    {
        if (rb is not null) rb.Drag = isGrounded ? moveDrag : 0f;
    }

    private void PushTowardsDestination()
    {
        Vector2 here = FloorPoint;
        // Recorded before the early return, because CheckIfStuck measures progress from it even
        // when no push is given.
        lastPos = here;
        Vector2 toward = destination - here;
        if (!isGrounded || rb is null || toward.LengthSquared() < 1e-8f) return;
        float distance = toward.Length();
        Vector2 d = toward / distance;
        // Full push from 1 unit away, half at 0.5, and never below 0.3 of it, so the creature does
        // not stall short of its destination.
        float push = runForce * Math.Clamp(distance / APPROACH_DISTANCE, MIN_APPROACH_PUSH, 1f);
        rb.AddForce(new Vector3(d.X, 0f, d.Y) * push + SlopeHold());
    }

    /// <summary>Cancels the pull of gravity down the sloped floor, so a walk goes where it is pushed instead of drifting forward.</summary>
    private Vector3 SlopeHold()
    {
        if (rb is null || !rb.UseGravity) return Vector3.Zero;
        float z = Transform.Position.Z;
        // Floor height gained per unit of depth, measured across a short span centred on the
        // creature.
        float rise = (RoomRestrictions.GetYFromZ(z + SLOPE_PROBE) - RoomRestrictions.GetYFromZ(z - SLOPE_PROBE)) / (2f * SLOPE_PROBE);
        Vector3 normal = Vector3.Normalize(new Vector3(0f, 1f, -rise));
        Vector3 g = Physics.Gravity;
        // Negates the part of gravity that lies along the floor. With gravity 10 and a rise of 1,
        // that part is (0, -5, -5), so the force is (0, 5, 5) times the mass: up and deeper into
        // the room.
        return -(g - Vector3.Dot(g, normal) * normal) * rb.Mass;
    }

    private void ClampDepth()
    {
        if (rb is null) return;
        Vector3 p = rb.Position;
        float z = Math.Clamp(p.Z, RoomRestrictions.MIN_Z, RoomRestrictions.MAX_Z);
        if (z != p.Z) Transform.Position = p with { Z = z };
    }

    /// <summary>Once the body has settled, it turns back upright and walks on.</summary>
    private void GetUpright()
    {
        if (rb is null || rb.Velocity.Length() > SETTLED_SPEED) return;
        rb.AngularVelocity = Vector3.Zero;
        Vector3 euler = Transform.EulerAngles;
        float z = SmoothDamp.Angle(euler.Z, 0f, ref rotVal, UPRIGHT_SMOOTH_TIME, float.PositiveInfinity, Time.FixedDeltaTime);
        Transform.EulerAngles = euler with { Z = z };
        // Within 1 degree of upright the rest is snapped away, rotation is frozen again and
        // walking resumes; until then each step turns it a little further.
        if (MathF.Abs(SignedAngle(z)) >= UPRIGHT_ANGLE) return;
        DisableRotation();
        Transform.Rotation = Quaternion.Identity;
        SetState(AnimalState.Walking);
    }

    /// <summary>
    /// Maps an angle to -180 up to 180, so 350 becomes -10 and counts as close to upright.
    /// </summary>
    private static float SignedAngle(float degrees)
    {
        float a = (degrees + 180f) % 360f;
        if (a < 0f) a += 360f;
        return a - 180f;
    }

    private void DestroyBody3D()
    {
        GameObject.DestroyImmediate(rb);
        GameObject.DestroyImmediate(sphereCollider);
        rb = null;
        sphereCollider = null;
    }

    private void DestroyBody2D()
    {
        GameObject.DestroyImmediate(rb2d);
        GameObject.DestroyImmediate(myCollider2D);
        rb2d = null;
        myCollider2D = null;
    }

    private void BuildBody3D()
    {
        rb = GameObject.AddComponent<Rigidbody>();
        // The new body stays put until something clears IsKinematic, as EnableRagdoll does.
        rb.IsKinematic = true;
        rb.Interpolate = true;
        rb.AngularDrag = 0f;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        if (defaultMass > 0f) rb.Mass = defaultMass;
        sphereCollider = GameObject.AddComponent<SphereCollider>();
        sphereCollider.Center = colliderCenter;
        sphereCollider.Radius = colliderRadius;
        sphereCollider.Material = pMat;
    }

    private void BuildBody2D()
    {
        rb2d = GameObject.AddComponent<Rigidbody2D>();
        rb2d.AngularDrag = 0f;
        rb2d.Drag = 0f;
        rb2d.Interpolate = true;
        myCollider2D = GameObject.AddComponent<CircleCollider2D>();
        // Raised by its own radius, so the circle's lowest point sits at the creature's origin.
        myCollider2D.Offset = new Vector2(0f, colliderRadius);
        myCollider2D.Radius = colliderRadius;
        myCollider2D.Material = slide ? pMat2DSlide : pMat2D;
    }
}
