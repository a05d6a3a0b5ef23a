using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The host's 3D world. Each physics step it builds bodies for new rigidbodies and colliders, takes over poses
/// the game set on transforms, simulates, writes dynamic bodies back, then sends the contact and overlap hooks.
/// Single-threaded, so the same inputs give the same result. Bodies at rest sleep: they cost nothing until a touch
/// of an awake body, a push, a velocity, pose, shape or setting changed by code, or a change to what they rest on wakes them.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem, IFrameSystem, INarrowPhaseFilter
{
    /// <summary>Deeper than this (negative: still apart) a found contact counts as touching.</summary>
    private const float TOUCH_SLOP = -0.01f;

    /// <summary>A body slower than these (metres, radians per second), with all it touches, for <see cref="SLEEP_TIME"/> seconds falls asleep.</summary>
    public const float SLEEP_SPEED = 0.05f;
    public const float SLEEP_SPIN = 0.1f;
    public const float SLEEP_TIME = 0.5f;

    /// <summary>How near a sleeping body must be to a standing collider that changed to be woken by it.</summary>
    private const float WAKE_MARGIN = 0.05f;

    private readonly World world = new();
    private readonly List<Rigidbody> rigidbodies = new();
    private readonly List<ColliderState> colliders = new();
    private readonly Dictionary<Rigidbody, BodySlot> bodySlots = new();
    private readonly Dictionary<Collider, BodySlot> staticSlots = new();
    private readonly Dictionary<RigidBodyShape, Collider> shapeOwners = new(ReferenceEqualityComparer.Instance);
    private readonly ContactTracker tracker = new();
    private readonly List<Collider> emptySlots = new();
    private readonly List<OverlapPose> overlapPoses = new();
    private readonly SphereShape querySphere = new(1f);
    private Dictionary<(int, int), bool> overlapTests = new();
    private Dictionary<(int, int), bool> lastOverlapTests = new();
    private readonly Func<ColliderBase, bool> resting;
    private int nextId = 1;

    public PhysicsWorld()
    {
        resting = Resting;
        world.AllowDeactivation = true;
        world.NarrowPhaseFilter = this;
        world.Gravity = new JVector(0f, -9.81f, 0f);
    }

    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set
        {
            world.Gravity = value.ToJ();
            foreach (BodySlot slot in bodySlots.Values) slot.Body.SetActivationState(true);
        }
    }

    public LayerMatrix Layers { get; } = new();

    public IgnoredPairs IgnoredPairs { get; } = new();

    public void Attach(EngineHost host) { }

    internal void Register(Rigidbody body) => rigidbodies.Add(body);

    internal void Register(Collider collider)
    {
        collider.PhysicsId = nextId++;
        colliders.Add(new ColliderState(collider));
    }

    public void FixedStep(float delta)
    {
        Prepare();
        ApplyJoints();
        foreach (Rigidbody rb in rigidbodies) rb.ApplyPendingMotion(delta);
        world.Step(delta, false);
        WriteBack();
        FindOverlaps();
        tracker.KeepResting(resting);
        tracker.Dispatch();
    }

    /// <summary>Places interpolated bodies between their last two poses for drawing.</summary>
    public int UpdateOrder => FrameOrder.PHYSICS_3D;

    public int StepOrder => FrameOrder.STEP_PHYSICS_3D;

    public void Update()
    {
        float alpha = PoseBlend.Alpha;
        foreach (BodySlot slot in bodySlots.Values)
        {
            // A body the game has just put somewhere keeps that pose: the next step takes it over.
            if (slot.Owner is not { Interpolate: true, IsKinematic: false } || slot.TransformMoved) continue;
            (slot.Transform.Position, slot.Transform.Rotation) = slot.Poses.Sample(alpha);
            slot.MarkSynced();
        }
    }

    private void Prepare()
    {
        Purge();
        foreach (Rigidbody rb in rigidbodies) PrepareBody(rb);
        foreach (ColliderState state in colliders) PrepareCollider(state);
        foreach (BodySlot slot in bodySlots.Values) FinishMass(slot);
        DropEmptyStaticSlots();
        foreach (BodySlot slot in bodySlots.Values) TakeTransform(slot);
        foreach (BodySlot slot in staticSlots.Values) TakeTransform(slot);
    }

    private void Purge()
    {
        foreach (ColliderState state in colliders)
            if (state.Collider.IsDestroyed) Detach(state);
        colliders.RemoveAll(s => s.Collider.IsDestroyed);
        foreach (Rigidbody rb in rigidbodies)
            if (rb.IsDestroyed) RemoveBody(rb);
        rigidbodies.RemoveAll(rb => rb.IsDestroyed);
    }

    private void PrepareBody(Rigidbody rb)
    {
        if (!rb.Simulated)
        {
            RemoveBody(rb);
            return;
        }
        if (!bodySlots.TryGetValue(rb, out BodySlot? slot))
        {
            RigidBody body = world.CreateRigidBody();
            body.Damping = (0f, 0f);
            body.DeactivationThreshold = (SLEEP_SPIN, SLEEP_SPEED);
            body.DeactivationTime = TimeSpan.FromSeconds(SLEEP_TIME);
            slot = new BodySlot(body, rb.Transform, rb);
            bodySlots[rb] = slot;
            rb.TakeBody(body);
        }
        RigidBody b = slot.Body;
        MotionType motion = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        MotionAxes allowed = AllowedMotion(rb.Constraints);
        if (b.MotionType == motion && b.AffectedByGravity == rb.UseGravity && b.EnableCcd == rb.ContinuousCollision
            && b.AllowedMotion == allowed && slot.AppliedMass == rb.Mass) return;
        b.MotionType = motion;
        b.AffectedByGravity = rb.UseGravity;
        b.EnableCcd = rb.ContinuousCollision;
        if (b.AllowedMotion != allowed) b.AllowedMotion = allowed;
        if (slot.AppliedMass != rb.Mass) slot.MassDirty = true;
        b.SetActivationState(true);
    }

    private void RemoveBody(Rigidbody rb)
    {
        if (!bodySlots.Remove(rb, out BodySlot? slot)) return;
        foreach (ColliderState state in colliders)
            if (state.Slot == slot) Detach(state);
        WakeAround(slot);
        rb.ReleaseBody();
        world.Remove(slot.Body);
    }

    private void PrepareCollider(ColliderState state)
    {
        Collider c = state.Collider;
        bool rebuilt = state.Refresh();
        BodySlot? target = TargetSlot(c);
        Vector3 offset = Vector3.Zero;
        Quaternion rotation = Quaternion.Identity;
        if (target is not null) (offset, rotation) = OffsetOn(c, target);
        // A pose the game broke (a zero scale or rotation, a division by zero) must not stop the whole world's step:
        // the collider sits out until its pose is usable again.
        if (target is not null && !(IsFinite(offset) && IsFinite(rotation)))
        {
            Detach(state);
            return;
        }
        if (!rebuilt && target == state.Slot && offset == state.AddedOffset && rotation == state.AddedRotation) return;
        Detach(state);
        if (target is null) return;
        RigidBodyShape shape = offset == Vector3.Zero && rotation == Quaternion.Identity
            ? state.Bare!
            : new TransformedShape(state.Bare!, offset.ToJ(), JMatrix.CreateFromQuaternion(rotation.ToJ()));
        target.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        PhysicsMaterial material = c.Material ?? PhysicsMaterial.Default;
        target.Body.Friction = material.Friction;
        target.Body.Restitution = material.Bounciness;
        shapeOwners[shape] = c;
        state.Added = shape;
        state.Slot = target;
        state.AddedOffset = offset;
        state.AddedRotation = rotation;
        target.ShapeCount++;
        target.MassDirty = true;
        Wake(target);
    }

    private BodySlot? TargetSlot(Collider c)
    {
        if (!c.Simulated || c.IsTrigger) return null;
        Rigidbody? rb = c.AttachedRigidbody;
        if (rb is not null) return bodySlots.GetValueOrDefault(rb);
        if (staticSlots.TryGetValue(c, out BodySlot? own)) return own;
        RigidBody body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        own = new BodySlot(body, c.Transform, null);
        staticSlots[c] = own;
        return own;
    }

    /// <summary>Where the collider sits in its body's space: its centre offset, and for a child its own pose.</summary>
    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-12f;

    private static (Vector3 Offset, Quaternion Rotation) OffsetOn(Collider c, BodySlot slot)
    {
        Quaternion bodyRotation = slot.Transform.Rotation;
        Quaternion inverse = Quaternion.Inverse(bodyRotation);
        Vector3 offset = Vector3.Transform(c.WorldCenter - slot.Transform.Position, inverse);
        Quaternion relative = c.Transform == slot.Transform ? Quaternion.Identity : inverse * c.Transform.Rotation;
        return (Round(offset), relative);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 5), MathF.Round(v.Y, 5), MathF.Round(v.Z, 5));

    private void Detach(ColliderState state)
    {
        if (state.Slot is null || state.Added is null) return;
        if (state.Slot.Body.IsValid)
        {
            Wake(state.Slot);
            state.Slot.Body.RemoveShape(state.Added, MassInertiaUpdateMode.Preserve);
        }
        shapeOwners.Remove(state.Added);
        state.Slot.ShapeCount--;
        state.Slot.MassDirty = true;
        state.Slot = null;
        state.Added = null;
    }

    private static void FinishMass(BodySlot slot)
    {
        if (!slot.MassDirty || slot.Owner is null) return;
        float mass = slot.Owner.Mass;
        if (slot.ShapeCount > 0) slot.Body.SetMassInertia(mass);
        else slot.Body.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass * 0.1f), mass, false);
        slot.AppliedMass = mass;
        slot.MassDirty = false;
    }

    private void DropEmptyStaticSlots()
    {
        emptySlots.Clear();
        foreach ((Collider c, BodySlot slot) in staticSlots)
            if (slot.ShapeCount == 0) emptySlots.Add(c);
        foreach (Collider c in emptySlots)
        {
            world.Remove(staticSlots[c].Body);
            staticSlots.Remove(c);
        }
    }

    private void TakeTransform(BodySlot slot)
    {
        if (!slot.TransformMoved) return;
        // The body keeps its last usable pose; the transform is taken again once it is finite.
        if (!IsFinite(slot.Transform.Position) || !IsFinite(slot.Transform.Rotation)) return;
        // A standing collider wakes what rested on it where it was, and what it now meets where it is.
        Wake(slot);
        slot.Body.Position = slot.Transform.Position.ToJ();
        slot.Body.Orientation = slot.Transform.Rotation.ToJ();
        Wake(slot);
        slot.MarkSynced();
        slot.Poses.Reset(slot.Transform.Position, slot.Transform.Rotation);
    }

    /// <summary>Wakes a rigidbody's body; for a standing collider, the sleeping bodies at it.</summary>
    private void Wake(BodySlot slot)
    {
        if (slot.Owner is not null) slot.Body.SetActivationState(true);
        else WakeAround(slot);
    }

    /// <summary>Wakes the sleeping bodies within reach of a body's shapes, as what they rest on changes.</summary>
    private void WakeAround(BodySlot slot)
    {
        JVector margin = new(WAKE_MARGIN, WAKE_MARGIN, WAKE_MARGIN);
        foreach (RigidBodyShape shape in slot.Body.Shapes)
        {
            shape.CalculateBoundingBox(slot.Body.Orientation, slot.Body.Position, out JBoundingBox near);
            near = new JBoundingBox(near.Min - margin, near.Max + margin);
            foreach (BodySlot other in bodySlots.Values)
                if (other != slot && !other.Body.IsActive && Touches(other.Body, near)) other.Body.SetActivationState(true);
        }
    }

    private static bool Touches(RigidBody body, in JBoundingBox box)
    {
        foreach (RigidBodyShape shape in body.Shapes)
            if (!JBoundingBox.Disjoint(box, shape.WorldBoundingBox)) return true;
        return false;
    }

    /// <summary>Whether a collider takes part asleep or standing: the library stops testing its contacts, yet they still touch.</summary>
    private static bool Resting(ColliderBase c)
    {
        if (c is not Collider { IsDestroyed: false, Simulated: true, IsTrigger: false } collider) return false;
        return collider.AttachedRigidbody is not { } rb || rb.Body is { IsActive: false };
    }

    private void WriteBack()
    {
        foreach (BodySlot slot in bodySlots.Values)
        {
            Vector3 position = slot.Body.Position.ToNumerics();
            Quaternion rotation = Quaternion.Normalize(slot.Body.Orientation.ToNumerics());
            slot.Poses.Push(position, rotation);
            slot.Transform.Position = position;
            slot.Transform.Rotation = rotation;
            slot.MarkSynced();
        }
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        // Masks rather than HasFlag, which boxes here on every body every step.
        MotionAxes axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        if (!shapeOwners.TryGetValue(shapeA, out Collider? a) || !shapeOwners.TryGetValue(shapeB, out Collider? b)) return true;
        if (!Layers.Collides(a.GameObject.Layer, b.GameObject.Layer) || IgnoredPairs.IsIgnored(a, b)) return false;
        if (penetration >= TOUCH_SLOP)
        {
            Vector3 point = (pointA.ToNumerics() + pointB.ToNumerics()) * 0.5f;
            tracker.Add(a, b, false, a.CarrierVelocity, b.CarrierVelocity, point, -normal.ToNumerics());
        }
        return true;
    }
}
