/*
 * Checks that a SpringJoint draws its connected body to the joint's own position, follows that
 * position when it moves, and stops pulling once disconnected. Rig builds the anchor and the ball
 * but leaves them unconnected; a test sets ConnectedBody, steps the harness and measures the ball.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Physics;

public sealed class SpringJointTests
{
    private static (SpringJoint Joint, Rigidbody Body) Rig(Vector3 anchor, Vector3 body)
    {
        var holder = new GameObject("anchor");
        holder.Transform.Position = anchor;
        SpringJoint joint = holder.AddComponent<SpringJoint>();
        joint.Spring = 50f;
        joint.Damper = 5f;
        var ball = new GameObject("ball");
        ball.Transform.Position = body;
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        Rigidbody rb = ball.AddComponent<Rigidbody>();
        // Without gravity the spring comes to rest at the anchor itself; under gravity the ball
        // would hang a little below and miss the 0.05 limit.
        rb.UseGravity = false;
        return (joint, rb);
    }

    [Fact]
    public void A_connected_body_is_pulled_to_the_anchor_and_follows_it_when_it_moves()
    {
        using var h = new SceneHarness(boot: false);
        (SpringJoint joint, Rigidbody body) = Rig(new Vector3(3f, 1f, 0f), Vector3.Zero);
        joint.ConnectedBody = body;

        h.StepSeconds(4f);
        Assert.InRange(Vector3.Distance(body.Position, new Vector3(3f, 1f, 0f)), 0f, 0.05f);
        // Compared exactly: the pull acts on the body alone and must not shift the anchor.
        Assert.Equal(Vector3.Zero, joint.Transform.Position - new Vector3(3f, 1f, 0f));

        // Moves the anchor by about 5.2 units. If the body has fallen asleep by now, this has to
        // wake it.
        joint.Transform.Position = new Vector3(-2f, 0f, 1f);
        h.StepSeconds(4f);
        Assert.InRange(Vector3.Distance(body.Position, new Vector3(-2f, 0f, 1f)), 0f, 0.05f);
    }

    [Fact]
    public void A_joint_without_a_connected_body_pulls_nothing()
    {
        using var h = new SceneHarness(boot: false);
        (SpringJoint joint, Rigidbody body) = Rig(new Vector3(3f, 0f, 0f), Vector3.Zero);
        joint.ConnectedBody = body;
        h.StepFrames(3);
        joint.ConnectedBody = null;
        // The connected frames gave the body some speed. With that cleared and gravity off, a
        // velocity found later could only come from the joint.
        body.Velocity = Vector3.Zero;

        h.StepSeconds(1f);

        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.InRange(body.Position.X, 0f, 0.2f);
    }
}
