/*
 * Runs small scenes through the physics step and checks what bodies do, which contact and overlap
 * hooks are heard, and what ray and sphere queries find. A test opens a SceneHarness before it
 * builds an object, makes the scene with Floor and Ball or by hand, sets speeds and flags, steps
 * the harness, then reads positions and recorder logs. The expected numbers follow from the
 * helpers' sizes: the floor's top lies at y = 0 and a ball's radius is 0.5, so a ball at rest has
 * its centre at 0.5.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Engine.Objects;
using Zephlings.Tests.Harness;
using static Engine.Physics.Physics;

namespace Zephlings.Tests.Engine.Physics;

public sealed class Physics3DTests
{
    /// <summary>
    /// The argument is the height of the top surface: the box is 1 thick and centred half a unit
    /// lower, so y = 0 fills -1 to 0.
    /// </summary>
    private static GameObject Floor(float y = 0f)
    {
        var floor = new GameObject("floor") { Tag = "Bottom" };
        floor.Transform.Position = new Vector3(0, y - 0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        return floor;
    }

    /// <summary>
    /// With bounce 0 the collider keeps its default material. A positive bounce also sets friction
    /// to 0, so a bouncing ball differs from a plain one in both respects.
    /// </summary>
    private static Rigidbody Ball(string name, Vector3 at, float bounce = 0f)
    {
        var ball = new GameObject(name);
        ball.Transform.Position = at;
        SphereCollider sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        if (bounce > 0f) sphere.Material = new PhysicsMaterial { Bounciness = bounce, Friction = 0f };
        return ball.AddComponent<Rigidbody>();
    }

    [Fact]
    public void A_dropped_sphere_comes_to_rest_on_the_floor_and_reports_landing_once()
    {
        using var h = new SceneHarness(boot: false);
        Floor();
        Rigidbody ball = Ball("ball", new Vector3(0, 3, 0));
        ContactRecorder heard = ball.GameObject.AddComponent<ContactRecorder>();

        h.StepSeconds(3f);

        // The last argument is a number of decimals, not a tolerance: both values are rounded to
        // one place before they are compared, which lets the ball sink slightly into the floor.
        Assert.Equal(0.5f, ball.Position.Y, 1);
        Assert.True(ball.Velocity.Length() < 0.05f, $"still moving at {ball.Velocity}");
        Assert.Equal(1, heard.Count("OnContactEnter:floor"));
        // Three seconds at 50 steps a second are 150 steps. Falling 2.5 units takes about 0.7 s
        // under a gravity of 9.8, so over 100 steps of resting remain and 50 is a loose lower
        // bound.
        Assert.True(heard.Count("OnContactStay:floor") > 50);
        // The same fall ends at about 7 units a second, downwards and so negative. A speed read
        // after the floor had stopped the ball would be near 0 and fail here.
        Assert.True(heard.Contacts[0].RelativeVelocity.Y < -5f, "landing speed is the speed it hit with");
        Assert.Equal("Bottom", heard.Contacts[0].Tag);
    }

    [Fact]
    public void A_body_whose_pose_turned_non_finite_sits_out_while_the_rest_of_the_world_keeps_stepping()
    {
        using var h = new SceneHarness(boot: false);
        Floor();
        Rigidbody ball = Ball("ball", new Vector3(0, 3, 0));
        Rigidbody broken = Ball("broken", new Vector3(5, 3, 0));
        // Both bodies are stepped while their poses are still finite, so the bad position reaches
        // a body that is already being simulated.
        h.StepFrames(2);

        broken.Transform.Position = new Vector3(float.NaN, 3f, 0f);
        h.StepSeconds(3f);

        Assert.Equal(0.5f, ball.Position.Y, 1);
        // A finite pose must be enough to bring the body back: it falls from 3 and comes to rest
        // like the other ball, with no component added again.
        broken.Transform.Position = new Vector3(5f, 3f, 0f);
        h.StepSeconds(3f);
        Assert.Equal(0.5f, broken.Position.Y, 1);
    }

    /// <summary>
    /// Creates one object and destroys its own from inside a contact hook. Its log is shared with
    /// the child's recorder, so a single list shows the order of events across both objects.
    /// </summary>
    private sealed class PopOnLanding : Behaviour
    {
        public List<string> Log { get; } = new();

        protected override void OnContactEnter(Collision collision)
        {
            Log.Add("landed");
            GameObject.Construct(() =>
            {
                var child = new GameObject("child");
                // The test expects the child's OnCreate in this list, so the log has to be set
                // inside the Construct callback, before that hook runs.
                child.AddComponent<HookRecorder>().Log = Log;
                return child;
            });
            GameObject.Destroy(GameObject);
        }

        protected override void OnContactStay(Collision collision) => Log.Add("stay");
    }

    [Fact]
    public void Objects_made_or_destroyed_inside_a_contact_hook_join_and_leave_at_the_frame_points()
    {
        using var h = new SceneHarness(boot: false);
        ContactRecorder floorHeard = Floor().AddComponent<ContactRecorder>();
        Rigidbody ball = Ball("ball", new Vector3(0, 1, 0));
        PopOnLanding pop = ball.GameObject.AddComponent<PopOnLanding>();

        h.StepUntil(() => !EngineObject.Exists(ball), 120, "the ball pops on landing");
        // The extra frames give the child time to reach OnStart and the floor time to hear the
        // exit.
        h.StepFrames(3);

        // Only the first four entries are compared, so whatever the child's recorder logs later
        // doesn't matter.
        Assert.Equal(new[] { "landed", "child:OnCreate", "child:OnActivate", "child:OnStart" }, pop.Log.Take(4));
        Assert.DoesNotContain("stay", pop.Log);
        Assert.Equal(1, floorHeard.Count("OnContactEnter:ball"));
        Assert.Equal(1, floorHeard.Count("OnContactExit:ball"));
        // The exit must be the floor's last entry: a stay reported after the ball has gone would
        // take its place.
        Assert.Equal("OnContactExit:ball", floorHeard.Log[^1]);
    }

    [Fact]
    public void A_thrown_body_bounces_off_a_wall()
    {
        using var h = new SceneHarness(boot: false);
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(5, 0, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1, 20, 20);
        Rigidbody ball = Ball("ball", Vector3.Zero, bounce: 0.8f);
        ball.UseGravity = false;
        ball.Velocity = new Vector3(10, 0, 0);

        h.StepSeconds(1f);

        // The wall's near face is at 4.5, so the centre turns back at about 4.0, after 0.4 s. A
        // bounciness of 0.8 would return 10 as about 8, and the limit of 4 leaves room for solver
        // losses.
        Assert.True(ball.Velocity.X < -4f, $"came back at {ball.Velocity}");
        Assert.True(ball.Position.X < 4.5f);
    }

    [Fact]
    public void A_trigger_reports_enter_once_stay_each_step_and_exit_once()
    {
        using var h = new SceneHarness(boot: false);
        var area = new GameObject("area") { Tag = "NoStanding" };
        area.Transform.Position = new Vector3(3, 0, 0);
        BoxCollider box = area.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        ContactRecorder areaHeard = area.AddComponent<ContactRecorder>();
        Rigidbody ball = Ball("ball", Vector3.Zero);
        ball.UseGravity = false;
        ball.Velocity = new Vector3(2, 0, 0);
        ContactRecorder heard = ball.GameObject.AddComponent<ContactRecorder>();

        h.StepSeconds(4f);

        Assert.Equal(1, heard.Count("OnOverlapEnter:area"));
        Assert.Equal(1, heard.Count("OnOverlapExit:area"));
        int first = heard.Log.IndexOf("OnOverlapEnter:area"), last = heard.Log.IndexOf("OnOverlapExit:area");
        // (2 + 1) units of overlap at 2 units a second, 50 steps a second, less the entering step.
        Assert.InRange(heard.Count("OnOverlapStay:area"), 70, 76);
        // The entries strictly between enter and exit must be stays and nothing else, so a pair
        // that flickered or a stray contact would show up here.
        Assert.True(heard.Log.GetRange(first + 1, last - first - 1).TrueForAll(e => e == "OnOverlapStay:area"));
        Assert.Equal(new[] { "OnOverlapEnter:ball", "OnOverlapExit:ball" },
            areaHeard.Log.FindAll(e => e != "OnOverlapStay:ball").ToArray());
        // A trigger only reports: the speed is unchanged and no contact is recorded, though the
        // ball passed straight through the box.
        Assert.Equal(2f, ball.Velocity.X, 3);
        Assert.Empty(heard.Contacts);
    }

    [Fact]
    public void The_same_scene_stepped_twice_gives_identical_positions()
    {
        // Builds and steps the scene in a harness of its own, so the second run starts from a new
        // world. The positions are read into an array before that harness is disposed.
        Vector3[] Run()
        {
            using var h = new SceneHarness(boot: false);
            Floor();
            var balls = new Rigidbody[12];
            for (int i = 0; i < balls.Length; i++)
            {
                // Ball 5 starts at (0.7, 6.5, 1.2). Neighbours are only 0.9 apart in height, less
                // than a diameter, but the x and z offsets keep them from overlapping at the
                // start; they can still collide as they fall.
                balls[i] = Ball("ball" + i, new Vector3(i % 4 * 0.7f, 2 + i * 0.9f, i % 3 * 0.6f), bounce: 0.5f);
                balls[i].AddExplosionForce(300f, new Vector3(1, 0, 1), 10f);
            }
            h.StepSeconds(3f);
            return System.Array.ConvertAll(balls, b => b.Position);
        }

        // The arrays are compared element by element with no rounding, so a difference in the last
        // bit of one coordinate fails.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Layers_masks_freezes_and_kinematic_bodies_shape_what_moves_and_what_is_seen()
    {
        using var h = new SceneHarness(boot: false);
        Floor();
        Rigidbody ghost = Ball("ghost", new Vector3(-3, 2, 0));
        ghost.GameObject.Layer = 3;
        IgnoreLayerCollision(0, 3);
        Rigidbody frozen = Ball("frozen", new Vector3(0, 2, 0));
        frozen.Constraints = RigidbodyConstraints.FreezePositionY;
        frozen.Velocity = new Vector3(1, 0, 0);
        Rigidbody lift = Ball("lift", new Vector3(3, 2, 0));
        lift.IsKinematic = true;
        // A kinematic body is carried by its velocity but not by gravity: from 2 at 1 unit a
        // second it reaches 3 after the second.
        lift.Velocity = new Vector3(0, 1, 0);

        h.StepSeconds(1f);

        Assert.True(ghost.Position.Y < -1f, "fell through the floor it ignores");
        Assert.Equal(2f, frozen.Position.Y, 3);
        Assert.True(frozen.Position.X > 0.8f);
        Assert.Equal(3f, lift.Position.Y, 1);

        // The lift's top is at 3 + 0.5 = 3.5, which is 6.5 below the ray's start. That is why the
        // same ray finds nothing when it is limited to 5, or when the mask holds only layer 5.
        Assert.True(Raycast(new Ray(new Vector3(3, 10, 0), -Vector3.UnitY), out RaycastHit hit));
        Assert.Equal("lift", hit.GameObject.Name);
        Assert.Equal(3.5f, hit.Point.Y, 2);
        Assert.False(Raycast(new Ray(new Vector3(3, 10, 0), -Vector3.UnitY), out _, layerMask: 1 << 5));
        Assert.False(Raycast(new Ray(new Vector3(3, 10, 0), -Vector3.UnitY), out _, maxDistance: 5f));
        // The sphere reaches from 0.3 down to -0.1 and so dips into the floor. The next query
        // differs only in its mask, which holds layer 3 alone.
        Assert.Contains(OverlapSphere(new Vector3(0, 0.1f, 0), 0.2f), c => c.Name == "floor");
        Assert.DoesNotContain(OverlapSphere(new Vector3(0, 0.1f, 0), 0.2f, layerMask: 1 << 3), c => c.Name == "floor");
    }

    [Fact]
    public void A_camera_ray_through_a_touch_point_finds_the_object_under_it()
    {
        using var h = new SceneHarness(boot: false);
        var cam = new GameObject("cam") { Tag = Camera.MAIN_TAG };
        cam.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = cam.AddComponent<Camera>();
        var toy = new GameObject("toy");
        toy.Transform.Position = new Vector3(2, 1, 3);
        toy.AddComponent<BoxCollider>();

        // No frame is stepped first, so the query must see a collider as soon as it is added. The
        // box covers x 1.5 to 2.5, and the hit relies on parallel rays: a ray fanning out from the
        // camera's position through x = 2.2 at z = 0 would be at 2.75 by z = 2.5 and miss.
        bool hit = Raycast(camera.ScreenPointToRay(camera.WorldToScreen(new Vector3(2.2f, 1.3f, 0))), out RaycastHit found);

        Assert.True(hit);
        Assert.Equal("toy", found.GameObject.Name);
        Assert.Equal(2.5f, found.Point.Z, 2);
    }
}
