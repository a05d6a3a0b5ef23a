using System;
using System.Numerics;

namespace Engine.Physics;

/// <summary>A point of the collider's object space in its body's space (the body keeps position and z turn, no scale).</summary>
internal readonly struct BodyPoints : IPointMap
{
    private readonly Collider2D collider;
    private readonly Vector2 bodyPosition;
    private readonly float cos, sin;

    public BodyPoints(Collider2D collider, BodySlot2D slot)
    {
        this.collider = collider;
        bodyPosition = slot.Position;
        float angle = -slot.Angle;
        cos = MathF.Cos(angle);
        sin = MathF.Sin(angle);
    }

    public Vector2 Map(Vector2 local)
    {
        Vector2 world = collider.Transform.TransformPoint(new Vector3(local, 0f)).ToXY();
        Vector2 fromBody = world - bodyPosition;
        Vector2 p = new(fromBody.X * cos - fromBody.Y * sin, fromBody.X * sin + fromBody.Y * cos);
        return new Vector2(MathF.Round(p.X, 5), MathF.Round(p.Y, 5));
    }
}
