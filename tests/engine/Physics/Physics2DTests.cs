/*
 * Checks 2D physics through its results: point, area, ray and closest-point queries, falling and
 * pushed bodies, and repeatable simulation. Shape places a named collider and Room builds a
 * layered scene for the query tests. Tests that move or resize something step the harness so that
 * physics catches up, while the Room queries run without a step. Expected numbers follow from the
 * default shapes: a box 1 by 1 and a circle of radius 0.5.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Physics;

public sealed class Physics2DTests
{
    private static T Shape<T>(string name, Vector3 at) where T : Collider2D, new()
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        return obj.AddComponent<T>();
    }

    /// <summary>A rug at the back, a bed before it, a trigger toy in front, a lamp triangle to the left and a hidden circle.</summary>
    private static PolygonCollider2D Room()
    {
        // Smaller z is nearer the front. The colliders are created out of depth order, so a query
        // that returned them by age would give a wrong answer.
        Shape<BoxCollider2D>("rug", new Vector3(0, 0, 5)).Size = new Vector2(6, 2);
        Shape<CircleCollider2D>("toy", new Vector3(0.2f, 0, 1)).IsTrigger = true;
        Shape<BoxCollider2D>("bed", new Vector3(0, 0, 3)).Size = new Vector2(2, 2);
        PolygonCollider2D lamp = Shape<PolygonCollider2D>("lamp", new Vector3(-2, 0, 0));
        // The triangle points down: in the world its corners are (-2, -1), (-1, 1) and (-3, 1).
        lamp.Points = new[] { new Vector2(0, -1), new Vector2(1, 1), new Vector2(-1, 1) };
        var hidden = Shape<CircleCollider2D>("hidden", new Vector3(0, 0, 0));
        // It lies over the origin at the very front, so it would win the query at (0.1, 0.1) if
        // inactive objects counted.
        hidden.GameObject.SetActive(false);
        return lamp;
    }

    /// <summary>
    /// The point (-2.9, -0.5) is inside the lamp's bounding rectangle but outside the triangle,
    /// which is 0.25 to either side at that height, so the rug behind is found.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, "toy")]
    [InlineData(2.5f, 0.5f, "rug")]
    [InlineData(-2f, 0.5f, "lamp")]
    [InlineData(-2.9f, -0.5f, "rug")]
    [InlineData(0f, 5f, null)]
    public void The_touch_query_finds_the_front_most_collider_under_a_point(float x, float y, string? expected)
    {
        using var h = new SceneHarness(boot: false);
        Room();
        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y))?.Name);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    public void A_collider_whose_object_pulses_is_found_by_its_current_size_every_step(string kind)
    {
        using var h = new SceneHarness(boot: false);
        var obj = new GameObject("gift");
        Collider2D shape = kind == "box" ? obj.AddComponent<BoxCollider2D>() : obj.AddComponent<CircleCollider2D>();
        // At its widest the other box spans x from 17 to 23, far from the points queried.
        var other = Shape<BoxCollider2D>("other", new Vector3(20, 0, 0));
        foreach (float scale in new[] { 1f, 1.5f, 2f, 0.5f, 1.2f })
        {
            obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
            // The other collider's rebuild in between must not reshape this one's fixture.
            other.Transform.LocalScale = new Vector3(scale * 3f, 1f, 1f);
            Assert.Equal(scale, shape.Bounds.Width, 3);
            h.StepFrames(1);

            float half = scale / 2f;
            // For scale 1.5 half the width is 0.75, so 0.675 must hit and 0.825 must miss. Going
            // both up and down in size catches a shape left over from the step before.
            Assert.Equal("gift", Physics2D.OverlapPoint(new Vector2(half * 0.9f, 0f))?.Name);
            Assert.Null(Physics2D.OverlapPoint(new Vector2(half * 1.1f, 0f)));
            Assert.Equal(scale, shape.Bounds.Width, 3);
            Assert.Equal("gift", Physics2D.OverlapPoint(new Vector2(0f, half * 0.9f))?.Name);
        }
    }

    [Theory]
    [InlineData(8f, 0f)]
    [InlineData(-8f, 0f)]
    [InlineData(8f, 180f)]
    public void A_ball_lands_on_a_lone_floor_that_grew_after_it_was_first_built(float widthScale, float turnDegrees)
    {
        using var h = new SceneHarness(boot: false);
        BoxCollider2D floor = Shape<BoxCollider2D>("floor", Vector3.Zero);
        // Lets physics take in the floor at its original width of 1 before it grows.
        h.StepFrames(2);
        floor.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDegrees * System.MathF.PI / 180f);
        // The factor runs from 1 to 1.25 in six steps, so the width goes from 6.4 to 8 and ends
        // with edges at x = -4 and 4.
        for (float s = 1f; s <= 1f + 0.05f * 5; s += 0.05f)
        {
            floor.Transform.LocalScale = new Vector3(widthScale * s / 1.25f, 1f, 1f);
            h.StepFrames(1);
        }
        // At x = 3 the ball lies beyond the original floor, so it can land only if the later width
        // counts. It comes to rest at 0.5 + 0.25 = 0.75.
        CircleCollider2D ball = Shape<CircleCollider2D>("ball", new Vector3(3f, 3f, 0f));
        ball.Radius = 0.25f;
        ball.GameObject.AddComponent<Rigidbody2D>();
        h.StepSeconds(2f);

        Assert.Equal(0.75f, ball.Transform.Position.Y, 1);
        Assert.Equal("floor", Physics2D.OverlapPoint(new Vector2(3.9f, 0f))?.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(4.1f, 0f)));
    }

    [Fact]
    public void All_colliders_under_a_point_come_front_first_and_the_other_queries_honour_layers_and_shapes()
    {
        using var h = new SceneHarness(boot: false);
        PolygonCollider2D lamp = Room();
        Assert.Equal(new[] { "toy", "bed", "rug" }, Physics2D.OverlapPointAll(new Vector2(0.1f, 0.1f)).ConvertAll(c => c.Name).ToArray());

        lamp.GameObject.Layer = 4;
        // The mask has all bits set but the fourth layer's, so the lamp is skipped and the rug
        // behind it answers.
        Assert.Equal("rug", Physics2D.OverlapPoint(new Vector2(-2, 0.5f), layerMask: ~(1 << 4))?.Name);
        // The box reaches down to y = 2 - 1.1 = 0.9 and so meets both lamp and rug, whose tops are
        // at 1; the lamp is in front.
        Assert.Equal("lamp", Physics2D.OverlapBox(new Vector2(-2, 2), new Vector2(1, 2.2f))?.Name);
        Assert.Equal("toy", Physics2D.OverlapCircle(new Vector2(0.2f, 1.2f), 0.8f)?.Name);
        Assert.True(Physics2D.Raycast(new Vector2(0, 10), -Vector2.UnitY, out RaycastHit2D hit));
        Assert.Equal(1f, hit.Point.Y, 3);
        // The shelf is created after the ray cast, which would otherwise hit its top at 2.5 before
        // reaching y = 1.
        Vector2 closest = Physics2D.ClosestPoint(new Vector2(0, 4), Shape<BoxCollider2D>("shelf", new Vector3(0, 2, 0)).GetComponent<BoxCollider2D>()!);
        Assert.Equal(new Vector2(0, 2.5f), closest);
    }

    [Fact]
    public void A_body_falls_onto_an_edge_and_hears_the_contact_and_the_area_it_passed()
    {
        using var h = new SceneHarness(boot: false);
        EdgeCollider2D ground = Shape<EdgeCollider2D>("ground", Vector3.Zero);
        ground.Points = new[] { new Vector2(-10, 0), new Vector2(10, 0) };
        BoxCollider2D area = Shape<BoxCollider2D>("area", new Vector3(0, 2, 0));
        area.IsTrigger = true;
        CircleCollider2D ball = Shape<CircleCollider2D>("ball", new Vector3(0, 4, 2));
        Rigidbody2D body = ball.GameObject.AddComponent<Rigidbody2D>();
        ContactRecorder heard = ball.GameObject.AddComponent<ContactRecorder>();

        h.StepSeconds(2f);

        Assert.Equal(0.5f, body.Position.Y, 1);
        // The body moves in the plane, and its depth of 2 must survive the simulation.
        Assert.Equal(2f, ball.Transform.Position.Z);
        Assert.Equal(1, heard.Count("OnOverlapEnter:area"));
        Assert.Equal(1, heard.Count("OnOverlapExit:area"));
        Assert.Equal(1, heard.Count("OnContactEnter:ground"));
        // The area reports overlaps and not contacts, so the first contact is the landing on the
        // ground.
        Assert.True(heard.Contacts[0].RelativeVelocity.Y < -3f);
    }

    [Fact]
    public void Impulses_kinematic_bodies_and_layers_move_bodies_as_asked()
    {
        using var h = new SceneHarness(boot: false);
        Physics2D.Gravity = Vector2.Zero;
        Rigidbody2D pushed = Shape<CircleCollider2D>("pushed", Vector3.Zero).GameObject.AddComponent<Rigidbody2D>();
        pushed.Mass = 2f;
        // An impulse of 4 on a mass of 2 gives a speed of 2, so x is about 2 after one second
        // without gravity.
        pushed.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        pushed.AddTorque(90f, ForceMode2D.Impulse);
        Rigidbody2D carried = Shape<BoxCollider2D>("carried", new Vector3(0, 5, 0)).GameObject.AddComponent<Rigidbody2D>();
        // A kinematic body follows its set velocity: from 5 at -1 per second it reaches 4.
        carried.BodyType = RigidbodyType2D.Kinematic;
        carried.Velocity = new Vector2(0, -1);

        h.StepSeconds(1f);

        Assert.Equal(2f, pushed.Position.X, 1);
        Assert.True(pushed.AngularVelocity > 0f);
        Assert.Equal(4f, carried.Position.Y, 1);
    }

    [Fact]
    public void The_same_scene_stepped_twice_gives_identical_positions()
    {
        // Builds a fresh scene on each call and drops 30 bouncing circles and boxes in a pile, so
        // small differences would grow through the collisions. The positions are compared exactly,
        // without tolerance.
        Vector2[] Run()
        {
            using var h = new SceneHarness(boot: false);
            Shape<BoxCollider2D>("floor", new Vector3(0, -1, 0)).Size = new Vector2(30, 1);
            var bodies = new Rigidbody2D[30];
            for (int i = 0; i < bodies.Length; i++)
            {
                Collider2D c = i % 2 == 0 ? Shape<CircleCollider2D>("c" + i, new Vector3(i % 5 * 0.6f, i * 0.7f, 0)) : Shape<BoxCollider2D>("b" + i, new Vector3(i % 5 * 0.6f, i * 0.7f, 0));
                c.Material = new PhysicsMaterial { Bounciness = 0.4f };
                bodies[i] = c.GameObject.AddComponent<Rigidbody2D>();
            }
            h.StepSeconds(3f);
            return System.Array.ConvertAll(bodies, b => b.Position);
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_floor_of_many_points_carries_a_ball_and_answers_rays_closest_points_and_bounds()
    {
        using var h = new SceneHarness(boot: false);
        EdgeCollider2D hills = Shape<EdgeCollider2D>("hills", Vector3.Zero);
        var points = new Vector2[201];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(-10f + i * 0.1f, System.MathF.Sin(i * 0.05f) * 0.5f);
        hills.Points = points;
        CircleCollider2D ball = Shape<CircleCollider2D>("ball", new Vector3(0.5f, 3, 0));
        Rigidbody2D body = ball.GameObject.AddComponent<Rigidbody2D>();

        h.StepSeconds(2f);

        // Inverts the x formula used for the points: the index is (x + 10) / 0.1. The ball's
        // centre should sit about one radius, 0.5, above the ground there.
        float under = System.MathF.Sin((body.Position.X + 10f) / 0.1f * 0.05f) * 0.5f;
        Assert.InRange(body.Position.Y, under + 0.3f, under + 0.7f);
        Assert.True(Physics2D.Raycast(new Vector2(-5f, 5f), -Vector2.UnitY, out RaycastHit2D hit));
        Assert.Equal(hills, hit.Collider);
        Assert.Equal(System.MathF.Sin(50 * 0.05f) * 0.5f, hit.Point.Y, 2);
        // x = 5 is point 150. The nearest point on a slope is not straight below, hence the looser
        // precision.
        Assert.Equal(System.MathF.Sin(150 * 0.05f) * 0.5f, Physics2D.ClosestPoint(new Vector2(5f, 4f), hills).Y, 1);
        Assert.Equal((-10f, 10f), (hills.Bounds.X, hills.Bounds.X + hills.Bounds.Width));
    }
}
