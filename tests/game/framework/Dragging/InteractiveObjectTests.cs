/*
 * Checks how an interactive object picks its biggest collider, using DraggableObject as the
 * concrete type. One test compares three colliders by width, then changes sizes and position to
 * tell the fresh lookup from the remembered bounds. The other covers an object with no collider.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Utility;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Dragging;

public sealed class InteractiveObjectTests
{
    [Fact]
    public void The_biggest_collider_is_the_widest_in_x_the_earlier_on_a_tie_and_its_bounds_are_kept_to_it()
    {
        using var h = new SceneHarness(boot: false);
        DraggableObject can = GameObject.Construct(() =>
        {
            var obj = new GameObject("Spray Can");
            obj.Transform.Position = new Vector3(1f, 0f, 0f);
            obj.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 5f);
            obj.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 1f);
            obj.AddComponent<CircleCollider2D>().Radius = 1.5f;
            return obj.AddComponent<DraggableObject>();
        });
        h.StepFrames(1);

        Collider2D biggest = can.GetBiggestCollider();
        // The widths are 2, 3 and 3 (the circle's diameter), so the second box wins the tie by
        // coming first. The first box is tallest, which shows that height does not count.
        Assert.Same(can.Colliders[1], biggest);
        Assert.Equal(new RectF(-0.5f, -0.5f, 3f, 1f), can.GetBiggestCollBounds());

        ((BoxCollider2D)can.Colliders[0]).Size = new Vector2(4f, 1f);
        can.Transform.Position = new Vector3(2f, 0f, 0f);

        Assert.Same(can.Colliders[0], can.GetBiggestCollider());
        // The lookup now returns the first box, 4 wide, but the bounds stay with the collider
        // measured earlier: still 3 wide, moved along to start at 2 - 1.5 = 0.5.
        Assert.Equal(new RectF(0.5f, -0.5f, 3f, 1f), can.GetBiggestCollBounds());
    }

    [Fact]
    public void An_object_without_colliders_has_no_biggest_one()
    {
        using var h = new SceneHarness(boot: false);
        DraggableObject can = new GameObject("Empty Can").AddComponent<DraggableObject>();
        h.StepFrames(1);

        Assert.Throws<InvalidOperationException>(() => can.GetBiggestCollider());
    }
}
