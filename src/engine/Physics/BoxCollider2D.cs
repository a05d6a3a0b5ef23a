using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => Set(ref size, value);
    }

    private readonly Vertices corners = new(4);
    private PolygonShape? template;

    internal override void AddShapes<TMap>(in TMap toBody, List<Shape> into)
    {
        Vector2 half = Vector2.Max(size, new Vector2(1e-3f)) / 2f;
        corners.Clear();
        corners.Add(toBody.Map(Offset + new Vector2(-half.X, -half.Y)).ToA());
        corners.Add(toBody.Map(Offset + new Vector2(half.X, -half.Y)).ToA());
        corners.Add(toBody.Map(Offset + half).ToA());
        corners.Add(toBody.Map(Offset + new Vector2(-half.X, half.Y)).ToA());
        corners.ForceCounterClockWise();
        // The shape copies the corners; its own copies are the library's.
        if (template is null) template = new PolygonShape(corners, DENSITY);
        else template.Vertices = corners;
        into.Add(template);
    }
}
