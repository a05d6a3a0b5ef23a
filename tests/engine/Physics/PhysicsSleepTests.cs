/*
 * Checks that a body at rest falls asleep without losing its contacts and overlaps, and that
 * pushes, moves and changes around it have their effect. SleepingBall drops a ball and steps the
 * harness until it sleeps; the test then attaches a ContactRecorder, makes one change, steps again
 * and reads the ball's position or the recorder's log. The order matters: a recorder attached
 * after the ball sleeps has not heard the landing or the first overlap, so its counts cover only
 * what follows.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Physics;

public sealed class PhysicsSleepTests
{
    /// <summary>
    /// The centre of a ball of radius 0.5 on a floor whose top is at y = 0. Drops, trigger
    /// placements and distances moved are measured from this point.
    /// </summary>
    private static readonly Vector3 restingAt = new(0f, 0.5f, 0f);

    private static GameObject Floor()
    {
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        return floor;
    }

    private static Rigidbody Ball(string name, Vector3 at)
    {
        var ball = new GameObject(name);
        ball.Transform.Position = at;
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        return ball.AddComponent<Rigidbody>();
    }

    /// <summary>A ball dropped just above the floor, stepped until it sleeps.</summary>
    private static Rigidbody SleepingBall(SceneHarness h, string name = "ball")
    {
        Rigidbody ball = Ball(name, restingAt + new Vector3(0f, 0.05f, 0f));
        h.StepUntil(() => ball.IsSleeping, 300, "the ball at rest falls asleep");
        return ball;
    }

    [Fact]
    public void A_ball_at_rest_sleeps_still_touching_the_floor_and_an_awake_ball_rolling_into_it_wakes_it()
    {
        using var h = new SceneHarness(boot: false);
        Floor();
        Rigidbody ball = SleepingBall(h);
        ContactRecorder heard = ball.GameObject.AddComponent<ContactRecorder>();

        h.StepSeconds(1f);
        Assert.True(ball.IsSleeping);
        Assert.Equal(restingAt.Y, ball.Position.Y, 1);
        // One second is about 50 steps, so more than 40 stays means the contact is reported nearly
        // throughout the sleep and not just now and then.
        Assert.True(heard.Count("OnContactStay:floor") > 40, "a sleeping ball still lies on the floor");
        Assert.Equal(0, heard.Count("OnContactExit:floor"));

        // The centres start 4 apart and the balls touch at 1 apart, so at 8 units a second the hit
        // comes after roughly 0.4 s, leaving over half a second for the struck ball to roll.
        Rigidbody thrown = Ball("thrown", new Vector3(-4f, 0.5f, 0f));
        thrown.Velocity = new Vector3(8f, 0f, 0f);
        h.StepSeconds(1f);

        Assert.True(ball.Position.X > 0.5f, $"the hit ball stayed at {ball.Position}");
        Assert.Equal(1, heard.Count("OnContactEnter:thrown"));
    }

    /// <summary>
    /// Names the ways to disturb the ball. KinematicPusher is handled by the default branch of the
    /// test's switch, so a new value without a case of its own would run as a pusher.
    /// </summary>
    public enum Wake
    {
        Impulse,
        Force,
        Velocity,
        Position,
        FloorMovedAway,
        FloorDisabled,
        KinematicPusher,
    }

    [Theory]
    [InlineData(Wake.Impulse)]
    [InlineData(Wake.Force)]
    [InlineData(Wake.Velocity)]
    [InlineData(Wake.Position)]
    [InlineData(Wake.FloorMovedAway)]
    [InlineData(Wake.FloorDisabled)]
    [InlineData(Wake.KinematicPusher)]
    public void Every_way_code_moves_a_sleeping_ball_or_what_it_rests_on_wakes_it(Wake how)
    {
        using var h = new SceneHarness(boot: false);
        GameObject floor = Floor();
        Rigidbody ball = SleepingBall(h);
        Rigidbody? pusher = null;
        switch (how)
        {
            case Wake.Impulse:
                ball.AddForce(new Vector3(3f, 0f, 0f), ForceMode.Impulse);
                break;
            case Wake.Force:
                ball.AddForce(new Vector3(300f, 0f, 0f));
                break;
            case Wake.Velocity:
                ball.Velocity = new Vector3(3f, 0f, 0f);
                break;
            case Wake.Position:
                ball.Position = new Vector3(2f, 3f, 0f);
                break;
            case Wake.FloorMovedAway:
                // The floor reaches 20 each way from its centre, so after a shift of 30 it covers
                // z from 10 to 50 and nothing is left under the ball at z = 0.
                floor.Transform.Position += new Vector3(0f, 0f, 30f);
                break;
            case Wake.FloorDisabled:
                floor.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            default:
                // Starts 2 to the left of the ball, touching it once the centres are 1 apart.
                pusher = Ball("pusher", new Vector3(-2f, 0.5f, 0f));
                pusher.IsKinematic = true;
                break;
        }
        for (int i = 0; i < 30; i++)
        {
            // The pusher is moved by position before each frame: 30 moves of 0.1 take it from -2
            // to 1. It reaches the ball after about 10 and drives it ahead for the rest.
            if (pusher is not null) pusher.Position += new Vector3(0.1f, 0f, 0f);
            h.StepFrames(1);
        }

        Vector3 moved = ball.Position - restingAt;
        // These three cases leave the ball without support, so it must fall. Placed at 3, it has
        // to drop below 2.5; with the floor gone, its centre must pass 0, lower than the floor
        // would allow. The other cases push it along x.
        if (how is Wake.Position or Wake.FloorMovedAway or Wake.FloorDisabled)
            Assert.True(ball.Position.Y < (how == Wake.Position ? 2.5f : 0f), $"the ball hangs at {ball.Position}");
        else Assert.True(moved.X > 0.3f, $"the ball stayed at {ball.Position}");
    }

    [Fact]
    public void A_sleeping_ball_keeps_overlapping_its_trigger_and_leaving_it_is_still_reported()
    {
        using var h = new SceneHarness(boot: false);
        Floor();
        var area = new GameObject("area");
        area.Transform.Position = restingAt;
        BoxCollider box = area.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        Rigidbody ball = SleepingBall(h);
        ContactRecorder heard = ball.GameObject.AddComponent<ContactRecorder>();

        h.StepSeconds(0.5f);
        Assert.True(ball.IsSleeping);
        Assert.True(heard.Count("OnOverlapStay:area") > 10, "a sleeping ball is still in the area");

        // The impulse must both wake the ball and carry it out: the box ends at x = 1, so the
        // overlap lasts until the centre is past 1.5.
        ball.AddForce(new Vector3(6f, 0f, 0f), ForceMode.Impulse);
        h.StepSeconds(1f);

        Assert.Equal(1, heard.Count("OnOverlapExit:area"));
        // The overlap began before the recorder was attached. An enter heard now would mean that
        // waking had dropped the pair and found it again.
        Assert.Equal(0, heard.Count("OnOverlapEnter:area"));
    }
    public enum StillChange
    {
        TriggerMovedOntoTheBall,
        LayersStopColliding,
        LayersCollideAgain,
        TriggerShapeShrunkAway,
    }

    /// <summary>
    /// A sleeping ball and a standing trigger keep their last overlap without a new test only while neither moves or
    /// changes: each change below is still heard, as enter or exit, though the ball never wakes.
    /// </summary>
    [Theory]
    [InlineData(StillChange.TriggerMovedOntoTheBall, "OnOverlapEnter:area")]
    [InlineData(StillChange.LayersStopColliding, "OnOverlapExit:area")]
    [InlineData(StillChange.LayersCollideAgain, "OnOverlapEnter:area")]
    [InlineData(StillChange.TriggerShapeShrunkAway, "OnOverlapExit:area")]
    public void A_change_to_a_still_pair_of_sleeping_ball_and_trigger_is_heard(StillChange change, string expected)
    {
        using var h = new SceneHarness(boot: false);
        Floor();
        var area = new GameObject("area");
        // In the moved case the trigger starts over x 9 to 11, well clear of the ball, so the
        // later move begins an overlap. In the other cases it surrounds the ball from the start.
        area.Transform.Position = change == StillChange.TriggerMovedOntoTheBall ? new Vector3(10f, 0.5f, 0f) : restingAt;
        area.Layer = 3;
        BoxCollider box = area.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        Rigidbody ball = SleepingBall(h);
        PhysicsWorld world = h.Host.System<PhysicsWorld>();
        // This case needs the pair to be ignored beforehand. The frames let the end of the overlap
        // be processed before the recorders are attached, so that exit is not counted.
        if (change == StillChange.LayersCollideAgain)
        {
            world.Layers.Ignore(3, 0);
            h.StepFrames(5);
        }
        // The sleeping ball gets a parent with a recorder of its own. That recorder must stay
        // empty, which shows that overlap hooks go to the ball's object and not up to its parent.
        var parent = new GameObject("holder");
        ball.Transform.SetParent(parent.Transform);
        ContactRecorder heard = parent.AddComponent<ContactRecorder>();
        ContactRecorder own = ball.GameObject.AddComponent<ContactRecorder>();
        h.StepFrames(5);
        // Drops what was heard while the scene settled, so the count below covers only what the
        // change causes.
        own.Log.Clear();

        switch (change)
        {
            case StillChange.TriggerMovedOntoTheBall:
                area.Transform.Position = restingAt;
                break;
            case StillChange.LayersStopColliding:
                world.Layers.Ignore(3, 0);
                break;
            case StillChange.LayersCollideAgain:
                world.Layers.Ignore(3, 0, false);
                break;
            default:
                box.Size = new Vector3(0.1f, 0.1f, 0.1f);
                // The smaller size alone would not end the overlap, since a 0.1 box at the ball's
                // centre is still inside it. Moving the centre by 5 puts the box at x 4.95 to
                // 5.05, out of reach.
                box.Center = new Vector3(5f, 0f, 0f);
                break;
        }
        h.StepFrames(5);

        Assert.True(ball.IsSleeping);
        Assert.Equal(1, own.Count(expected));
        Assert.Empty(heard.Log);
    }
}
