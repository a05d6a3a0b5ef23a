using System.Numerics;
using Engine.Objects;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>One 2D body and the transform it follows: a rigidbody's, or a lone collider's standing still.</summary>
internal sealed class BodySlot2D : TransformSlot
{
    public BodySlot2D(Body body, Transform transform, Rigidbody2D? owner)
        : base(transform)
    {
        Body = body;
        Owner = owner;
    }

    public Body Body { get; }
    public Rigidbody2D? Owner { get; }
    public int FixtureCount { get; set; }

    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    public float Angle => AetherMath.AngleZ(Transform.Rotation);
}
