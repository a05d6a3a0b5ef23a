using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A 2D shape in its object's x-y plane. With a <see cref="Rigidbody2D"/> on the object or a parent it moves
/// with that body; without one it stands still. Touch queries find colliders front-most (smallest z) first.
/// </summary>
public abstract class Collider2D : ColliderBase
{
    /// <summary>Shapes weigh by area at this density until the body's mass replaces it.</summary>
    protected const float DENSITY = 1f;

    private Vector2 offset;

    /// <summary>Shift of the shape from the object, in the object's own space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => Set(ref offset, value);
    }

    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            var body = (Rigidbody2D?)CarrierBody;
            return body is not null && body.Simulated ? body : null;
        }
    }

    internal override Vector3 CarrierVelocity => new(AttachedRigidbody?.Velocity ?? Vector2.Zero, 0f);

    internal Vector3 StepStartVelocity => new(AttachedRigidbody?.StepStartVelocity ?? Vector2.Zero, 0f);

    internal override GameObject? CarrierObject => AttachedRigidbody?.GameObject;

    private protected override Component? FindCarrierBody() => GameObject.GetComponentInParent<Rigidbody2D>();

    private List<Shape>? boundsShapes;

    /// <summary>
    /// Adds the shape's pieces to <paramref name="into"/>, with <paramref name="toBody"/> taking a point of the
    /// object's space into the body's. A piece may be a template the collider reshapes on its next call: the
    /// library copies a shape into the fixture made from it.
    /// </summary>
    internal abstract void AddShapes<TMap>(in TMap toBody, List<Shape> into) where TMap : struct, IPointMap;

    /// <summary>
    /// Moves the pieces of <paramref name="fixture"/>, made by <see cref="AddShapes"/>, to where they now lie in
    /// the body's space, in place; false when the shape cannot be moved so and has to be made again.
    /// </summary>
    internal virtual bool Reshape<TMap>(in TMap toBody, Fixture fixture) where TMap : struct, IPointMap => false;

    /// <summary>The world rectangle the shape covers, wherever it is placed and whether or not it is simulated.</summary>
    public RectF Bounds
    {
        get
        {
            List<Shape> shapes = boundsShapes ??= new List<Shape>(1);
            shapes.Clear();
            AddShapes(new WorldPoints(Transform), shapes);
            return ShapeBounds.Of(shapes);
        }
    }

    /// <summary>The nearest point of the collider to a world point; the point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => GameObject.Host.System<PhysicsWorld2D>().ClosestPoint(this, point);

    /// <summary>Whether a world point lies inside.</summary>
    public bool OverlapPoint(Vector2 point) => GameObject.Host.System<PhysicsWorld2D>().Contains(this, point);

    internal override void Bind(GameObject owner)
    {
        base.Bind(owner);
        owner.Host.System<PhysicsWorld2D>().Register(this);
    }
}
