/*
 * Puts rigs into a harness scene with a main camera, steps frames and reads the resulting draw
 * list to check how skeletons are animated, meshed, culled, masked, split and followed. A rig is
 * created first and then given an animation or a changed pose; the next stepped frame updates it
 * and emits its draw items, which are found by the name of the owning object. Positions in the
 * draw list are screen pixels, with Y pointing up. List order is drawing order, so comparing two
 * indices tells which object lies on top.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Engine.Widgets;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Skeletons;

public sealed class SkeletonComponentTests
{
    private static Camera MainCamera()
    {
        var obj = new GameObject("cam") { Tag = Camera.MAIN_TAG };
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// Places the object before the skeleton is added, and leaves it in its setup pose with no
    /// animation playing until a test sets one.
    /// </summary>
    private static SkeletonAnimation Rig(string name, Vector3 position)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        return SkeletonAnimation.AddTo(obj, TestRig.Asset());
    }

    [Fact]
    public void A_skeleton_updates_itself_while_enabled_and_is_drawn_as_triangles_that_mirror_with_its_scale()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        SkeletonAnimation rig = Rig("rig", Vector3.Zero);
        rig.AnimationState.SetAnimation(0, "walk_0", true);

        h.StepFrames(30);
        // Thirty frames of 1/60 s.
        Assert.Equal(0.5f, rig.AnimationState.GetCurrent(0)!.TrackTime, 3);
        DrawItem item = h.DrawList.Items[h.DrawList.IndexOf("rig")];
        Assert.Equal(0, item.IndexCount % 3);
        // The object at the world origin appears at 640 across the screen, so the centre of the
        // bounds shows to which side the arm points.
        Assert.True(item.Bounds.Center.X > 640f, "the arm reaches right of the object");

        rig.Skeleton.ScaleX = -1f;
        h.StepFrames(1);
        DrawItem mirrored = h.DrawList.Items[h.DrawList.IndexOf("rig")];
        Assert.True(mirrored.Bounds.Center.X < 640f, "mirrored, the arm reaches left");
        // A negative scale turns the winding of every triangle around, so the mesh has to swap
        // corners to keep them counter-clockwise. The cross product of two edges is positive for
        // that winding, and 0 is accepted for a triangle without area.
        Vertex[] v = h.DrawList.TrianglesOf(mirrored);
        for (int i = 0; i < v.Length; i += 3)
        {
            Vector2 a = v[i].Position, b = v[i + 1].Position, c = v[i + 2].Position;
            Assert.True((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) >= 0f, $"triangle {i / 3} of the mirrored rig is counter-clockwise");
        }

        rig.Enabled = false;
        h.StepFrames(30);
        // The half second plus the single frame stepped after mirroring; the 30 frames since
        // disabling add nothing.
        Assert.Equal(0.5f + 1f / 60f, rig.AnimationState.GetCurrent(0)!.TrackTime, 3);
        Assert.True(h.DrawList.Contains("rig"), "a skeleton that does not update itself still draws");

        rig.Skeleton.Color = Color.White.WithAlpha(0f);
        // Called by hand, as the disabled component no longer updates itself. With an alpha of 0
        // the skeleton leaves no draw item at all.
        rig.RebuildMesh();
        h.StepFrames(1);
        Assert.False(h.DrawList.Contains("rig"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_skeleton_drawn_upright_or_mirrored_covers_exactly_the_area_of_its_attachments(float scaleX)
    {
        using var h = new SceneHarness(boot: false);
        Camera camera = MainCamera();
        SkeletonAnimation rig = Rig("rig", Vector3.Zero);
        rig.Skeleton.ScaleX = scaleX;
        h.StepFrames(1);

        // Sums the area of all attachments in skeleton units. A bone's determinant A * D - B * C
        // tells how much it enlarges an area, and its sign flips when mirrored, hence the absolute
        // value. Multiplying by the pixels per unit twice turns the sum into square pixels.
        double expected = 0;
        foreach (Slot slot in rig.Skeleton.DrawOrder)
        {
            if (slot.Attachment is not Attachment attachment) continue;
            Bone bone = slot.Bone;
            expected += Area(attachment.Mesh.Positions, attachment.Mesh.Indices) * MathF.Abs(bone.A * bone.D - bone.B * bone.C);
        }
        expected *= camera.PixelsPerUnit * camera.PixelsPerUnit;

        DrawItem item = h.DrawList.Items[h.DrawList.IndexOf("rig")];
        Vertex[] drawn = h.DrawList.TrianglesOf(item);
        var corners = new Vector2[drawn.Length];
        for (int i = 0; i < drawn.Length; i++) corners[i] = drawn[i].Position;
        // The drawn corners already come three to a triangle, so the index list just counts up,
        // which lets Area serve both sides.
        var order = new int[drawn.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;

        Assert.True(expected > 0);
        // A ratio of 1 means no triangle is missing, doubled or distorted. It is compared instead
        // of the areas, so the precision does not depend on their size.
        Assert.Equal(1.0, Area(corners, order) / expected, 3);
    }

    /// <summary>The summed area of the triangles <paramref name="indices"/> pick from <paramref name="points"/>.</summary>
    private static double Area(Vector2[] points, int[] indices)
    {
        double sum = 0;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            Vector2 a = points[indices[t]], b = points[indices[t + 1]], c = points[indices[t + 2]];
            // Half the cross product of two edges. The absolute value counts triangles of either
            // winding, so mirrored ones don't cancel others out, and the cast to double keeps
            // small areas precise.
            sum += Math.Abs((double)(b.X - a.X) * (c.Y - a.Y) - (double)(b.Y - a.Y) * (c.X - a.X)) / 2;
        }
        return sum;
    }

    /// <summary>
    /// Notes the view callbacks in the order they arrive, so that a repeated or missing one is
    /// visible in the list.
    /// </summary>
    private sealed class ViewRecorder : Behaviour
    {
        public List<string> Calls { get; } = new();

        protected override void OnEnterView() => Calls.Add("enter");

        protected override void OnLeaveView() => Calls.Add("leave");

        protected override void OnInvisible() => Calls.Add("invisible");
    }

    [Fact]
    public void A_skeleton_out_of_view_is_not_rebuilt_and_comes_into_view_drawn_in_its_current_pose()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        SkeletonAnimation seen = Rig("seen", new Vector3(-3f, 0f, 0f));
        SkeletonAnimation away = Rig("away", new Vector3(100f, 0f, 0f));
        // Both start the same animation in the same frame, so their poses agree at every later
        // time and the visible one can serve as the model.
        foreach (SkeletonAnimation rig in new[] { seen, away }) rig.AnimationState.SetAnimation(0, "walk_0", true);

        h.StepFrames(20);
        Assert.False(seen.MeshPending);
        Assert.True(away.MeshPending, "a skeleton far out of view waits with its rebuild");
        Assert.False(h.DrawList.Contains("away"));

        away.Transform.Position = new Vector3(3f, 0f, 0f);
        // A single frame has to notice that the rig is in view and also rebuild its mesh, or an
        // old pose would be drawn.
        h.StepFrames(1);
        Assert.False(away.MeshPending);
        Vertex[] a = h.DrawList.TrianglesOf(h.DrawList.Items[h.DrawList.IndexOf("seen")]);
        Vertex[] b = h.DrawList.TrianglesOf(h.DrawList.Items[h.DrawList.IndexOf("away")]);
        Assert.Equal(a.Length, b.Length);
        // The first corner gives the distance between the two rigs on screen; every other corner
        // must differ by the same amount. This also shows that the animation went on while the
        // mesh waited.
        Vector2 shift = b[0].Position - a[0].Position;
        Assert.True(shift.X > 0f);
        for (int i = 0; i < a.Length; i++)
            Assert.True(Vector2.Distance(a[i].Position + shift, b[i].Position) < 0.01f, $"corner {i} of the skeleton back in view matches the pose of one always seen");
    }

    [Fact]
    public void Renderers_tell_their_object_when_they_enter_and_leave_the_view()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        SkeletonAnimation rig = Rig("rig", Vector3.Zero);
        ViewRecorder recorder = rig.GameObject.AddComponent<ViewRecorder>();

        h.StepFrames(2);
        rig.Transform.Position = new Vector3(30f, 0f, 0f);
        h.StepFrames(2);
        rig.Transform.Position = new Vector3(8.5f, 0f, 0f);
        h.StepFrames(1);

        // Two frames in view give one enter, as only a change is reported. Going out of view calls
        // both leave and invisible, in that order, and the last enter comes within the one frame
        // after the move.
        Assert.Equal(new[] { "enter", "leave", "invisible", "enter" }, recorder.Calls);
        Assert.True(rig.Renderer!.IsInView);
    }

    [Fact]
    public void A_render_separator_lets_another_object_sort_between_the_parts_of_a_skeleton()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        SkeletonAnimation rig = Rig("rig", Vector3.Zero);
        // Splits the drawing at the head slot. Part 0 keeps its sorting order, part 1 gets 5, and
        // the seat's 2 falls in between.
        SkeletonRenderSeparator separator = SkeletonRenderSeparator.AddTo(rig, "head");
        separator.Parts[1].SortingOrder = 5;
        var seat = new GameObject("seat");
        SpriteRenderer sprite = seat.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Whole(Texture.CreateFilled(4, 4, Color.Red, "seat"));
        sprite.SortingOrder = 2;

        h.StepFrames(1);

        var owners = new List<DrawItem>(h.DrawList.Items).ConvertAll(i => (i.Owner, i.Source));
        int back = owners.FindIndex(o => ReferenceEquals(o.Source, separator.Parts[0]));
        int front = owners.FindIndex(o => ReferenceEquals(o.Source, separator.Parts[1]));
        // Only back needs a check for -1: the seat must come after it and front after the seat, so
        // neither of those can be missing.
        Assert.True(back >= 0 && back < h.DrawList.IndexOf("seat") && h.DrawList.IndexOf("seat") < front, string.Join(", ", owners));
        Assert.DoesNotContain(h.DrawList.Items, i => ReferenceEquals(i.Source, rig.Renderer));
        // The parts have taken over the drawing, so the rig's own renderer must hold nothing, or
        // the skeleton would show twice.
        Assert.False(rig.Renderer!.HasMaterials);

        // Taking the separator away has to undo the split: the rig's renderer draws again and the
        // part objects are gone.
        GameObject.Destroy(separator);
        h.StepFrames(2);
        Assert.Contains(h.DrawList.Items, i => ReferenceEquals(i.Source, rig.Renderer));
        Assert.Null(GameObject.Find("rig part 0"));
    }

    [Fact]
    public void A_bone_follower_carries_objects_parented_to_it_along_with_the_bone()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        SkeletonAnimation rig = Rig("rig", new Vector3(2f, 0f, 0f));
        BoneFollower hand = BoneFollower.Attach(rig, "arm", "hand");
        var ball = new GameObject("ball", hand.Transform);
        ball.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        rig.AnimationState.SetAnimation(0, "lean_1", true);

        h.StepFrames(1);

        Bone arm = rig.Skeleton.FindBone("arm")!;
        // The bone's world position is relative to the skeleton, so the rig's place at (2, 0) is
        // added to it.
        Assert.Equal(new Vector2(2f, 0f) + arm.WorldPosition, new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y), new Vec2Comparer());
        Assert.Equal(80f, hand.Transform.EulerAngles.Z, 2);
        // lean_1 turns the arm to 80 degrees. The ball sits 1 unit along the hand's own X axis, so
        // it lands at the hand plus (cos 80, sin 80), about (0.17, 0.98).
        Vector3 expected = hand.Transform.Position + new Vector3(System.MathF.Cos(80f * System.MathF.PI / 180f), System.MathF.Sin(80f * System.MathF.PI / 180f), 0f);
        Assert.Equal(expected.X, ball.Transform.Position.X, 3);
        Assert.Equal(expected.Y, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void An_interface_skeleton_draws_in_its_canvas_over_the_world()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        Rig("world rig", Vector3.Zero);
        RectTransform badge = RectTransform.Create("badge rig", Ui.PixelCanvas().Transform).Place(Vector2.Zero, new Vector2(200f, 100f), new Vector2(50f));
        SkeletonGraphic graphic = SkeletonGraphic.AddTo(badge.GameObject, TestRig.Asset());
        graphic.PixelsPerUnit = 50f;

        h.StepFrames(1);

        Assert.True(h.DrawList.IndexOf("world rig") < h.DrawList.IndexOf("badge rig"));
        RectF bounds = h.DrawList.Items[h.DrawList.IndexOf("badge rig")].Bounds;
        // The skeleton's root stands at (200, 100) and reaches half a unit to the left; at 50
        // pixels per unit the left edge is 175. The lower edge has to lie between 120 and 121.
        Assert.Equal(200f - 0.5f * 50f, bounds.X, 1);
        Assert.InRange(bounds.Y, 100f + (1f - 0.6f) * 50f, 100f + (1f - 0.58f) * 50f);
    }

    [Fact]
    public void A_masked_slot_is_drawn_clipped_to_the_mask_and_the_others_are_not()
    {
        using var h = new SceneHarness(boot: false);
        Camera camera = MainCamera();
        SkeletonAnimation rig = Rig("rig", Vector3.Zero);
        var window = new GameObject("window");
        window.Transform.Position = new Vector3(0f, 0.75f, 0f);
        SpriteMask mask = window.AddComponent<SpriteMask>();
        // Centred at a height of 0.75, the mask covers -1..1 across and 0..1.5 upwards, the same
        // corners the expected clip is built from.
        mask.Size = new Vector2(2f, 1.5f);
        rig.Renderer!.SetSlotMask("body", mask);

        h.StepFrames(1);

        List<DrawItem> items = new List<DrawItem>(h.DrawList.Items).FindAll(i => i.Owner == "rig");
        // The body is drawn first, so it is item 0. A clip belongs to a whole draw item, which is
        // why the masked slot needs one to itself.
        Assert.Equal(RectF.FromMinMax(camera.WorldToScreen(new Vector3(-1f, 0f, 0f)), camera.WorldToScreen(new Vector3(1f, 1.5f, 0f))), items[0].Clip);
        Assert.All(items.GetRange(1, items.Count - 1), i => Assert.Null(i.Clip));
    }
}
