/*
 * Keeps a physics library world in step with the game's rigidbodies, colliders and transforms.
 * FixedStep runs Prepare, pending motion, the simulation, WriteBack and contact collection in that
 * order, then dispatches; Update only blends drawn poses between steps. A rigidbody owns one slot
 * in bodySlots, while a collider without one gets its own static body in staticSlots. Each
 * collider's state records its slot, fixtures and the version and placement they were built from,
 * which is how Prepare decides what to rebuild. Slots remember the last synced pose, so code here
 * that writes a transform must call MarkSynced, or the write looks like a move by the game.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// The host's 2D world. Each physics step (and before each query) it builds bodies and fixtures for new
/// colliders and takes over poses the game set on transforms; the step simulates, writes dynamic bodies back and
/// sends the contact and overlap hooks. Single-threaded and without sleeping, so the same inputs give the same result.
/// </summary>
public sealed partial class PhysicsWorld2D : IFixedStepSystem, IFrameSystem
{
    private readonly World world = new(new AVector2(0f, -9.81f));
    private readonly List<Rigidbody2D> rigidbodies = new();
    private readonly List<Collider2DState> colliders = new();
    private readonly Dictionary<Rigidbody2D, BodySlot2D> bodySlots = new();
    private readonly Dictionary<Collider2D, BodySlot2D> staticSlots = new();
    private readonly ContactTracker tracker = new();
    private readonly List<Collider2D> emptySlots = new();
    /// <summary>
    /// Scratch list, filled and emptied within one Build call so that rebuilding does not allocate
    /// a new list each time.
    /// </summary>
    private readonly List<Shape> shapes = new();
    private int nextId = 1;

    public PhysicsWorld2D()
    {
        // A pair may collide only if both fixtures carry a collider and the layer matrix allows
        // their layers.
        world.ContactManager.ContactFilter = (a, b) =>
            a.Tag is Collider2D ca && b.Tag is Collider2D cb && Layers.Collides(ca.GameObject.Layer, cb.GameObject.Layer);
    }

    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToA();
    }

    public LayerMatrix Layers { get; } = new();

    public void Attach(EngineHost host) { }

    internal void Register(Rigidbody2D body) => rigidbodies.Add(body);

    internal void Register(Collider2D collider)
    {
        // Ids follow registration order, and FrontFirst uses them to break ties in depth.
        collider.PhysicsId = nextId++;
        colliders.Add(new Collider2DState(collider));
    }

    public void FixedStep(float delta)
    {
        Prepare();
        foreach (Rigidbody2D rb in rigidbodies) rb.ApplyPendingMotion(Gravity);
        world.Step(delta);
        WriteBack();
        CollectContacts();
        // Dispatch comes after the contact list has been walked and poses written back, so hooks
        // see the transforms as this step left them.
        tracker.Dispatch();
    }

    public int UpdateOrder => FrameOrder.PHYSICS_2D;

    public int StepOrder => FrameOrder.STEP_PHYSICS_2D;

    public void Update()
    {
        // With alpha 0.25 and the last two poses at x = 2 and x = 3, the body is drawn at 2.25. Z
        // stays with the transform because the 2D simulation does not own it.
        float alpha = PoseBlend.Alpha;
        foreach (BodySlot2D slot in bodySlots.Values)
        {
            // A body the game has just put somewhere keeps that pose: the next step takes it over.
            if (slot.Owner is not { Interpolate: true, BodyType: RigidbodyType2D.Dynamic } || slot.TransformMoved) continue;
            (Vector3 position, Quaternion rotation) = slot.Poses.Sample(alpha);
            slot.Transform.Position = position with { Z = slot.Transform.Position.Z };
            slot.Transform.Rotation = rotation;
            slot.MarkSynced();
        }
    }

    /// <summary>Brings the library's bodies in line with the components and transforms.</summary>
    private void Prepare()
    {
        // Destroyed colliders give up their fixtures before their states are dropped, as nothing
        // else here would find those fixtures again. Rigidbodies that are merely not simulated
        // lose their body but stay listed, so a later pass can build it anew.
        foreach (Collider2DState state in colliders)
            if (state.Collider.IsDestroyed) Detach(state);
        colliders.RemoveAll(s => s.Collider.IsDestroyed);
        foreach (Rigidbody2D rb in rigidbodies)
            if (rb.IsDestroyed || !rb.Simulated) RemoveBody(rb);
        rigidbodies.RemoveAll(rb => rb.IsDestroyed);

        // Bodies come first because TargetSlot looks them up for colliders; mass follows the
        // colliders because changing fixtures makes the library recompute it. Static slots are
        // dropped once every collider has settled on its slot, and transforms are taken over last,
        // for the slots that remain.
        foreach (Rigidbody2D rb in rigidbodies)
            if (rb.Simulated) ConfigureBody(rb);
        foreach (Collider2DState state in colliders) PrepareCollider(state);
        foreach (BodySlot2D slot in bodySlots.Values) FinishMass(slot);
        DropEmptyStaticSlots();
        foreach (BodySlot2D slot in bodySlots.Values) TakeTransform(slot);
        foreach (BodySlot2D slot in staticSlots.Values) TakeTransform(slot);
    }

    private void ConfigureBody(Rigidbody2D rb)
    {
        BodyType type = rb.BodyType switch
        {
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            RigidbodyType2D.Static => BodyType.Static,
            _ => BodyType.Dynamic,
        };
        if (!bodySlots.TryGetValue(rb, out BodySlot2D? slot))
        {
            Body body = world.CreateBody(rb.Position.ToA(), AetherMath.AngleZ(rb.Transform.Rotation), type);
            body.SleepingAllowed = false;
            slot = new BodySlot2D(body, rb.Transform, rb);
            bodySlots[rb] = slot;
            rb.TakeBody(body);
        }
        Body b = slot.Body;
        if (b.BodyType != type) b.BodyType = type;
        // The library's own gravity acts only at a scale of exactly 1; for other scales it is
        // switched off here, and FixedStep passes Gravity to ApplyPendingMotion.
        b.IgnoreGravity = rb.GravityScale != 1f;
        b.LinearDamping = rb.Drag;
        b.AngularDamping = rb.AngularDrag;
        if (b.FixedRotation != rb.FreezeRotation) b.FixedRotation = rb.FreezeRotation;
        // The mass is not set here, since colliders prepared afterwards may still change the
        // fixtures; FinishMass applies it.
        if (slot.AppliedMass != rb.Mass) slot.MassDirty = true;
    }

    private void RemoveBody(Rigidbody2D rb)
    {
        if (!bodySlots.Remove(rb, out BodySlot2D? slot)) return;
        // Every collider built on this body is detached first, so no state keeps pointing at a
        // slot whose body has left the world.
        foreach (Collider2DState state in colliders)
            if (state.Slot == slot) Detach(state);
        rb.ReleaseBody();
        world.Remove(slot.Body);
    }

    private void PrepareCollider(Collider2DState state)
    {
        Collider2D c = state.Collider;
        BodySlot2D? target = TargetSlot(c);
        (Vector2, Vector2, Vector2) placement = target is null ? default : Placement(c, target);
        // Fixtures are kept if slot and version match and the placement is the same or can be
        // reshaped in place. Reshaped changes the fixture, so it must stay last, behind the other
        // checks.
        if (target == state.Slot && state.BuiltVersion == c.Version && (placement == state.BuiltPlacement || Reshaped(state, target!, placement)))
        {
            // The trigger flag is copied on each pass, so switching it needs no rebuild; friction
            // and bounciness are read only in Build.
            foreach (Fixture f in state.Fixtures) f.IsSensor = c.IsTrigger;
            return;
        }
        Detach(state);
        if (target is not null) Build(state, target, placement);
    }

    /// <summary>
    /// A lone collider's shape that only moved on its own standing body (a box pulsing its scale) is moved in place:
    /// making its fixture again every step would leave a fixture, a shape and its proxies behind each time.
    /// </summary>
    private static bool Reshaped(Collider2DState state, BodySlot2D slot, (Vector2, Vector2, Vector2) placement)
    {
        // Limited to ownerless slots with a single fixture; when Reshape declines, the caller
        // falls back to detaching and building.
        if (slot.Owner is not null || state.Fixtures.Count != 1 || !state.Collider.Reshape(new BodyPoints(state.Collider, slot), state.Fixtures[0])) return false;
        state.BuiltPlacement = placement;
        // Setting the pose again brings the fixture's broad-phase box up to its new corners.
        slot.Body.SetTransform(slot.Body.Position, slot.Body.Rotation);
        return true;
    }

    private void Build(Collider2DState state, BodySlot2D target, (Vector2, Vector2, Vector2) placement)
    {
        Collider2D c = state.Collider;
        PhysicsMaterial material = c.Material ?? PhysicsMaterial.Default;
        shapes.Clear();
        c.AddShapes(new BodyPoints(c, target), shapes);
        foreach (Shape shape in shapes)
        {
            Fixture f = target.Body.CreateFixture(shape);
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = material.Friction;
            f.Restitution = material.Bounciness;
            state.Fixtures.Add(f);
        }
        // Recording slot, version and placement is what lets the next Prepare leave this collider
        // alone.
        state.Slot = target;
        state.BuiltVersion = c.Version;
        state.BuiltPlacement = placement;
        shapes.Clear();
        target.FixtureCount += state.Fixtures.Count;
        target.MassDirty = true;
    }

    private BodySlot2D? TargetSlot(Collider2D c)
    {
        if (!c.Simulated) return null;
        Rigidbody2D? rb = c.AttachedRigidbody;
        // If the attached rigidbody has no slot, for example because it is not simulated, the
        // result is null and the collider has no fixtures; it does not fall back to a static body.
        if (rb is not null) return bodySlots.GetValueOrDefault(rb);
        if (staticSlots.TryGetValue(c, out BodySlot2D? own)) return own;
        Body body = world.CreateBody(c.Transform.Position.ToXY().ToA(), AetherMath.AngleZ(c.Transform.Rotation), BodyType.Static);
        own = new BodySlot2D(body, c.Transform, null);
        staticSlots[c] = own;
        return own;
    }

    private static (Vector2, Vector2, Vector2) Placement(Collider2D c, BodySlot2D slot)
    {
        var toBody = new BodyPoints(c, slot);
        // Where the origin and the two unit points land in body space pins down offset, turn and
        // scale together, so comparing three points detects any of them changing. Doubling a
        // collider's width moves the second point even when the first stays put.
        return (toBody.Map(Vector2.Zero), toBody.Map(Vector2.UnitX), toBody.Map(Vector2.UnitY));
    }

    private void Detach(Collider2DState state)
    {
        // Calling this on a collider that is not built does nothing, so callers need not check.
        if (state.Slot is null) return;
        foreach (Fixture f in state.Fixtures)
            if (f.Body is not null) state.Slot.Body.Remove(f);
        // The count must drop before the list is cleared. A static slot that reaches zero here is
        // removed by DropEmptyStaticSlots.
        state.Slot.FixtureCount -= state.Fixtures.Count;
        state.Slot.MassDirty = true;
        state.Fixtures.Clear();
        state.Slot = null;
        state.BuiltVersion = -1;
    }

    private static void FinishMass(BodySlot2D slot)
    {
        if (!slot.MassDirty || slot.Owner is null) return;
        // Only a dynamic body gets the mass, but AppliedMass is recorded either way, so
        // ConfigureBody does not mark the slot dirty again on every pass.
        if (slot.Body.BodyType == BodyType.Dynamic) slot.Body.Mass = slot.Owner.Mass;
        slot.AppliedMass = slot.Owner.Mass;
        slot.MassDirty = false;
    }

    private void DropEmptyStaticSlots()
    {
        // Keys are gathered first so that staticSlots is not changed while it is being enumerated.
        List<Collider2D> empty = emptySlots;
        empty.Clear();
        foreach ((Collider2D c, BodySlot2D slot) in staticSlots)
            if (slot.FixtureCount == 0) empty.Add(c);
        foreach (Collider2D c in empty)
        {
            world.Remove(staticSlots[c].Body);
            staticSlots.Remove(c);
        }
    }

    private static void TakeTransform(BodySlot2D slot)
    {
        if (!slot.TransformMoved) return;
        slot.Body.SetTransform(slot.Position.ToA(), slot.Angle);
        slot.MarkSynced();
        // Both blend poses become the new one, so a body the game has teleported is not drawn
        // sliding over from its old place.
        slot.Poses.Reset(slot.Transform.Position, slot.Transform.Rotation);
    }

    private void WriteBack()
    {
        foreach (BodySlot2D slot in bodySlots.Values)
        {
            // Static bodies are not moved by the step; kinematic ones are, so they are written
            // back too.
            if (slot.Body.BodyType == BodyType.Static) continue;
            var position = new Vector3(slot.Body.Position.ToNumerics(), slot.Transform.Position.Z);
            Quaternion rotation = AetherMath.RotationZ(slot.Body.Rotation);
            slot.Poses.Push(position, rotation);
            slot.Transform.Position = position;
            slot.Transform.Rotation = rotation;
            slot.MarkSynced();
        }
    }

    private void CollectContacts()
    {
        // The list's enumerator is only reachable through its interface, which boxes it every step.
        ContactListHead head = world.ContactList;
        // The contact list is circular with the head as a sentinel that holds no contact, so the
        // walk starts after it and ends on returning to it.
        for (Contact contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            // Two fixtures of the same collider can meet, and that is not reported.
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || a == b) continue;
            // One sensor is enough to make the pair an overlap, for which point and normal stay
            // zero because there is no collision response to describe.
            bool overlap = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
            Vector3 point = Vector3.Zero, normalToA = Vector3.Zero;
            if (!overlap)
            {
                contact.GetWorldManifold(out AVector2 normal, out var points);
                point = new Vector3(points[0].ToNumerics(), 0f);
                // The library's normal points from A to B, so it is negated to point towards A.
                normalToA = new Vector3(-normal.ToNumerics(), 0f);
            }
            tracker.Add(a, b, overlap, a.StepStartVelocity, b.StepStartVelocity, point, normalToA);
        }
    }
}
