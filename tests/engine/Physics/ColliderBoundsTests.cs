/*
 * Checks the axis-aligned world rectangle that a 2D collider reports once its object has been
 * moved, turned and scaled. Shapes supplies the cases and one theory builds the collider, reads
 * Bounds and compares the four numbers, where x and y are the lowest corner.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Physics;

public sealed class ColliderBoundsTests
{
    public static IEnumerable<object[]> Shapes()
    {
        // name, position, z turn, scale, expected x, y, width, height
        yield return new object[] { "box", new Vector3(1f, 2f, 5f), 0f, 1f, 0f, 1.5f, 2f, 1f };
        // The box is 2 by 1; a quarter turn swaps its sides, giving 1 by 2 around the origin.
        yield return new object[] { "box", new Vector3(0f, 0f, 0f), 90f, 1f, -0.5f, -1f, 1f, 2f };
        yield return new object[] { "box", new Vector3(0f, 0f, 0f), 0f, 3f, -3f, -1.5f, 6f, 3f };
        // The radius is left at its default of 0.5, so scale 2 makes it 1, and the rectangle runs
        // from 0 to 2 on both axes.
        yield return new object[] { "circle", new Vector3(1f, 1f, 0f), 0f, 2f, 0f, 0f, 2f, 2f };
        // A level edge has no thickness, so a height of zero is a valid result.
        yield return new object[] { "edge", new Vector3(0f, -1f, 0f), 0f, 1f, -0.5f, -1f, 1f, 0f };
        yield return new object[] { "triangle", new Vector3(0f, 0f, 0f), 0f, 1f, 0f, 0f, 2f, 1f };
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_2D_collider_reports_the_world_rectangle_its_shape_covers(string shape, Vector3 at, float turn, float scale,
        float x, float y, float width, float height)
    {
        using var h = new SceneHarness(boot: false);
        var obj = new GameObject(shape);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * System.MathF.PI / 180f);
        obj.Transform.LocalScale = new Vector3(scale);
        // A name not listed falls through to the polygon, which is how "triangle" gets its
        // collider.
        Collider2D collider = shape switch
        {
            "box" => obj.AddComponent<BoxCollider2D>(),
            "circle" => obj.AddComponent<CircleCollider2D>(),
            "edge" => obj.AddComponent<EdgeCollider2D>(),
            _ => obj.AddComponent<PolygonCollider2D>(),
        };
        if (collider is BoxCollider2D box) box.Size = new Vector2(2f, 1f);
        if (collider is PolygonCollider2D polygon) polygon.Points = new[] { Vector2.Zero, new Vector2(2f, 0f), new Vector2(1f, 1f) };

        // Read without stepping a frame, so the bounds must already reflect the transform and
        // shape set above.
        RectF bounds = collider.Bounds;

        Assert.Equal(x, bounds.X, 3);
        Assert.Equal(y, bounds.Y, 3);
        Assert.Equal(width, bounds.Width, 3);
        Assert.Equal(height, bounds.Height, 3);
    }
}
