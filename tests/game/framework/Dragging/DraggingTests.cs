/*
 * Checks the spring-based Dragging component and the debug outline of VisibleCollider. Rig sets up
 * a camera, a hand carrying a SpringJoint and a weightless toy, all working on a drag plane at a
 * given z. A test hands the toy and a finger to dragObject, then steps the scene: the hand moves
 * to where the finger's ray meets the plane, and the joint pulls the toy after it. The outline
 * test builds its own scene and measures what lands in the draw list.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Dragging;

public sealed class DraggingTests
{
    private sealed class Rig
    {
        /// <summary>
        /// The tilt is in degrees about the x axis. The toy starts at x -3 on the drag plane
        /// itself, so the pull needs no change of depth.
        /// </summary>
        public Rig(float z, float cameraTilt = 0f)
        {
            var cameraObject = new GameObject("Main Camera") { Tag = Camera.MAIN_TAG };
            cameraObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, cameraTilt * MathF.PI / 180f);
            Camera = cameraObject.AddComponent<Camera>();
            Drag = GameObject.Construct(() =>
            {
                var hand = new GameObject("Hand");
                SpringJoint joint = hand.AddComponent<SpringJoint>();
                joint.Spring = 60f;
                joint.Damper = 8f;
                Zephlings.Dragging d = hand.AddComponent<Zephlings.Dragging>();
                d.z = z;
                return d;
            });
            var toy = new GameObject("Toy");
            toy.Transform.Position = new Vector3(-3f, 0f, z);
            toy.AddComponent<SphereCollider>().Radius = 0.4f;
            Body = toy.AddComponent<Rigidbody>();
            // Without gravity the spring is what moves the toy, so it can settle on the anchor
            // instead of hanging below it.
            Body.UseGravity = false;
        }

        public Camera Camera { get; }
        public Zephlings.Dragging Drag { get; }
        public Rigidbody Body { get; }

        public LumboTouch Finger(float x, float y) => new(Camera.WorldToScreen(new Vector3(x, y, 0f)), Camera);

        /// <summary>
        /// Replaces the touch inside the same LumboTouch. A drag that is under way holds that
        /// object and so sees the new position without another dragObject call.
        /// </summary>
        public void MoveFinger(LumboTouch finger, float x, float y) =>
            finger.touch = new Touch(0, Camera.WorldToScreen(new Vector3(x, y, 0f)), Vector2.Zero, TouchPhase.Moved);
    }

    [Fact]
    public void A_dragged_body_is_pulled_to_the_finger_on_the_drag_plane_and_left_where_it_is_once_let_go()
    {
        using var h = new SceneHarness(boot: false);
        var rig = new Rig(z: 2f);
        h.StepFrames(1);
        LumboTouch finger = rig.Finger(1f, 1.5f);

        rig.Drag.dragObject(rig.Body, finger);
        // The toy trails the anchor on a damped spring, so it gets three seconds to settle before
        // its position is compared.
        h.StepSeconds(3f);

        Assert.True(rig.Drag.isDragging);
        Assert.Same(rig.Body, rig.Drag.joint!.ConnectedBody);
        Assert.InRange(Vector3.Distance(rig.Body.Position, new Vector3(1f, 1.5f, 2f)), 0f, 0.05f);

        rig.MoveFinger(finger, 4f, -1f);
        h.StepSeconds(3f);
        Assert.InRange(Vector3.Distance(rig.Body.Position, new Vector3(4f, -1f, 2f)), 0f, 0.05f);

        rig.Drag.stopDragging();
        // The finger moves after the drag has ended, so a hand that still followed it would leave
        // (4, -1, 2).
        rig.MoveFinger(finger, -4f, 3f);
        h.StepSeconds(1f);

        Assert.False(rig.Drag.isDragging);
        Assert.Null(rig.Drag.joint.ConnectedBody);
        Assert.Equal(new Vector3(4f, -1f, 2f), rig.Drag.Transform.Position);
        // The body is let go, not stopped, so the tolerance here is twice the one used while the
        // joint held it.
        Assert.InRange(Vector3.Distance(rig.Body.Position, new Vector3(4f, -1f, 2f)), 0f, 0.1f);
    }

    /// <summary>
    /// The finger is at world (2, 1, 0). With a tilt of 30 and z 3 the anchor's y is 1 - 3 * 0.577
    /// = -0.732, while z -1.5 gives 1 + 0.866 = 1.866. Without tilt y stays 1 at whatever depth.
    /// The negative cases catch a wrong sign in either the angle or the depth.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(30f, 3f)]
    [InlineData(30f, -1.5f)]
    [InlineData(-20f, 4f)]
    public void The_anchor_sits_where_the_cameras_ray_through_the_finger_meets_the_drag_plane(float tilt, float z)
    {
        using var h = new SceneHarness(boot: false);
        var rig = new Rig(z, tilt);
        h.StepFrames(1);

        rig.Drag.dragObject(rig.Body, rig.Finger(2f, 1f));
        // The anchor is the hand's own position, so one frame is enough here and the toy need not
        // have arrived.
        h.StepFrames(1);

        // The ray leaves the finger's depth-0 point along the camera's forward direction (0, -sin, cos).
        float tan = MathF.Tan(tilt * MathF.PI / 180f);
        Vector3 anchor = rig.Drag.Transform.Position;
        Assert.Equal(2f, anchor.X, 3);
        Assert.Equal(1f - z * tan, anchor.Y, 3);
        Assert.Equal(z, anchor.Z, 3);
    }

    [Fact]
    public void Dragging_without_a_spring_joint_is_refused()
    {
        using var h = new SceneHarness(boot: false);
        var rig = new Rig(z: 0f);
        // This hand has no joint, while the body and finger passed to it are valid, so the
        // exception can be put down to the missing joint.
        Zephlings.Dragging loose = new GameObject("Loose Hand").AddComponent<Zephlings.Dragging>();
        h.StepFrames(1);

        Assert.Throws<InvalidOperationException>(() => loose.dragObject(rig.Body, rig.Finger(0f, 0f)));
        // The refusal must leave no half-started drag behind.
        Assert.False(loose.isDragging);
    }

    [Fact]
    public void A_visible_collider_outlines_its_box_only_while_debug_shapes_are_on()
    {
        using var h = new SceneHarness(boot: false);
        new GameObject("Main Camera") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(1f, 1f, 0f);
        crate.Transform.LocalScale = new Vector3(2f);
        BoxCollider box = crate.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 0.5f, 1f);
        // Scale applies to both centre and size: the box's middle is at x 1 + 2 * 0.25 = 1.5 with
        // a half width of 1, and at y 1 with a half height of 0.5.
        box.Center = new Vector3(0.25f, 0f, 0f);
        VisibleCollider outline = crate.AddComponent<VisibleCollider>();
        outline.color = Color.FromHex("#FF0000");

        h.StepFrames(2);
        Assert.False(h.DrawList.Contains("Crate"));

        DebugShapes.Enabled = true;
        h.StepFrames(1);
        DrawItem[] drawn = h.DrawList.Items.Where(i => i.Owner == "Crate").ToArray();
        // Has to come before the bounds are joined below, because Aggregate without a seed throws
        // on an empty sequence.
        Assert.NotEmpty(drawn);
        Assert.Same(outline.boxColl, box);
        // Seen straight along z the box is the world rectangle x 0.5..2.5, y 0.5..1.5, widened by the line.
        Camera camera = Camera.Main!;
        RectF expected = RectF.FromMinMax(camera.WorldToScreen(new Vector3(0.5f, 0.5f, 0f)), camera.WorldToScreen(new Vector3(2.5f, 1.5f, 0f)));
        // The outline may be made of several draw items, so their bounds are joined into one
        // rectangle around them all.
        RectF bounds = drawn.Select(i => i.Bounds).Aggregate((a, b) => RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        // An edge may lie up to one line width outside the box but not inside it, and the same
        // holds for the other three sides.
        Assert.InRange(bounds.X, expected.X - DebugShapes.LINE_WIDTH, expected.X);
        Assert.InRange(bounds.XMax, expected.XMax, expected.XMax + DebugShapes.LINE_WIDTH);
        Assert.InRange(bounds.Y, expected.Y - DebugShapes.LINE_WIDTH, expected.Y);
        Assert.InRange(bounds.YMax, expected.YMax, expected.YMax + DebugShapes.LINE_WIDTH);
        Assert.All(h.DrawList.Vertices.Skip(drawn[0].FirstVertex).Take(drawn[0].VertexCount), v => Assert.Equal(255, v.Color.R));

        // Debug shapes are still on, so this shows that the component's own switch is enough to
        // hide its outline.
        outline.isEnabled = false;
        h.StepFrames(1);
        Assert.False(h.DrawList.Contains("Crate"));
    }
}
