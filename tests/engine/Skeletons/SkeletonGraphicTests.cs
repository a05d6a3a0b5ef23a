/*
 * Checks skeletons that are drawn as part of a canvas: their place between other widgets, their
 * scaling with the screen, clipping by a scroll view and fading by a canvas group. Creature places
 * a rect under a parent and adds the skeleton to it; after a stepped frame the helpers collect the
 * draw items of that owner by name. One creature may need several items, so the helpers join or
 * check all of them. Changes to the screen size, scroll position or group show up only after
 * another frame.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Engine.Widgets;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Skeletons;

/// <summary>Interface skeletons drawn inside their canvas.</summary>
public sealed class SkeletonGraphicTests
{
    /// <summary>An interface skeleton standing at a point of <paramref name="parent"/> (0..1), raised by <paramref name="offset"/>.</summary>
    private static SkeletonGraphic Creature(RectTransform parent, string name, Vector2 anchor, Vector2 offset, float pixelsPerUnit)
    {
        RectTransform rect = RectTransform.Create(name, parent.Transform).Place(anchor, offset, new Vector2(100f));
        SkeletonGraphic graphic = SkeletonGraphic.AddTo(rect.GameObject, TestRig.Asset());
        graphic.PixelsPerUnit = pixelsPerUnit;
        return graphic;
    }

    /// <summary>
    /// Keeps the drawing order. The list is empty if nothing of that owner was drawn.
    /// </summary>
    private static List<DrawItem> ItemsOf(DrawList list, string owner) => list.Items.Where(i => i.Owner == owner).ToList();

    /// <summary>
    /// Joins the bounds of the owner's items into one rectangle. Aggregate has no start value here
    /// and throws on an empty sequence, so a creature that was not drawn fails the test instead of
    /// giving an empty rectangle.
    /// </summary>
    private static RectF DrawnBounds(DrawList list, string owner) =>
        ItemsOf(list, owner).Select(i => i.Bounds).Aggregate((a, b) => RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    /// <summary>
    /// Allows half a pixel on each value, since positions and sizes pass through the canvas scale.
    /// </summary>
    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 0.5f);
        Assert.Equal(expected.Y, actual.Y, 0.5f);
        Assert.Equal(expected.Width, actual.Width, 0.5f);
        Assert.Equal(expected.Height, actual.Height, 0.5f);
    }

    [Fact]
    public void A_creature_in_a_panel_draws_between_the_panel_and_the_label_above_it_and_scales_with_the_canvas()
    {
        using var h = new SceneHarness();
        new GameObject("cam") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        SkeletonAnimation.AddTo(new GameObject("World Creature"), TestRig.Asset());
        Canvas canvas = Canvas.Create("Popup Canvas");
        RectTransform panel = RectTransform.Create("Panel", canvas.Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 900f));
        panel.GameObject.AddComponent<Image>();
        // The mesh bounds are read before the first frame, in skeleton units, and serve for both
        // screen sizes. The root stands at the middle of the panel's foot, raised by 100.
        RectF rig = Creature(panel, "Creature", new Vector2(0.5f, 0f), new Vector2(0f, 100f), 200f).Mesh.Bounds;
        RectTransform name = RectTransform.Create("Name", panel.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(600f, 100f));
        name.GameObject.AddComponent<Label>().Text = "Pip";
        // Has no canvas above it, so nothing can place or scale it.
        SkeletonGraphic.AddTo(new GameObject("Stray Creature"), TestRig.Asset());

        foreach ((int width, int height) in new[] { (1280, 720), (1024, 768) })
        {
            Screen.SetSize(width, height);
            h.StepFrames(1);
            DrawList list = h.DrawList;

            Assert.True(list.IndexOf("World Creature") < list.IndexOf("Panel"));
            Assert.True(list.IndexOf("Panel") < list.IndexOf("Creature"));
            // Looks at the creature's last item, as the label has to cover the whole skeleton and
            // not just its first part.
            Assert.True(list.Items.ToList().FindLastIndex(i => i.Owner == "Creature") < list.IndexOf("Name"));
            Assert.False(list.Contains("Stray Creature"), "an interface skeleton outside any canvas is not drawn");
            float scale = canvas.ScaleFactor;
            // The scale follows the height alone: 720 / 1536 = 0.46875 and 768 / 1536 = 0.5.
            Assert.Equal(height / 1536f, scale, 4);
            RectF shown = list.Items[list.IndexOf("Panel")].Bounds;
            // Works out the root on screen from the drawn panel: the centre of its foot plus the
            // scaled offset of 100. One skeleton unit then covers 200 * scale pixels, 100 at the
            // second size.
            Vector2 root = new(shown.Center.X, shown.Y + 100f * scale);
            AssertRect(new RectF(root.X + rig.X * 200f * scale, root.Y + rig.Y * 200f * scale, rig.Width * 200f * scale, rig.Height * 200f * scale),
                DrawnBounds(list, "Creature"));
        }
    }

    /// <summary>The 400 x 300 scroll column at (0, 100) over six 200-high rows, each with a creature 10 above its foot.</summary>
    private static ScrollView CreatureList()
    {
        ScrollView scroll = Ui.ScrollColumn();
        for (int i = 0; i < 6; i++)
        {
            Image row = Ui.Box(scroll.Content!, "Row " + i, Vector2.Zero, new Vector2(400f, 200f));
            Creature(row.RectTransform, "Creature " + i, new Vector2(0.5f, 0f), new Vector2(0f, 10f), 60f);
        }
        return scroll;
    }

    [Fact]
    public void Creatures_in_a_scrolled_list_are_clipped_to_its_viewport_and_those_scrolled_out_are_not_drawn()
    {
        using var h = new SceneHarness(boot: false);
        ScrollView scroll = CreatureList();
        // At the top, the viewport from 100 to 400 shows all of row 0 (200..400) and the upper
        // half of row 1 (0..200). Creature 1 stands at 10, so its lower part has to be clipped,
        // while row 2 and those after it lie fully below.
        h.StepFrames(1);
        RectF window = scroll.Viewport!.WorldRect;
        Assert.Equal(new RectF(0f, 100f, 400f, 300f), window);

        Assert.All(ItemsOf(h.DrawList, "Creature 0"), i => Assert.Equal(window, i.Clip));
        Assert.True(DrawnBounds(h.DrawList, "Creature 1").Y < window.Y, "the second row's creature reaches below the viewport");
        Assert.All(ItemsOf(h.DrawList, "Creature 1"), i => Assert.Equal(window, i.Clip));
        for (int i = 2; i < 6; i++) Assert.False(h.DrawList.Contains("Creature " + i));
        Assert.True(h.DrawList.IndexOf("Row 1") < h.DrawList.IndexOf("Creature 1"));

        // 0 is the bottom of the list: the 1200 high content has moved up by 900, and row 5 now
        // fills 100..300.
        scroll.VerticalNormalizedPosition = 0f;
        h.StepFrames(1);

        Assert.False(h.DrawList.Contains("Creature 0"));
        Assert.All(ItemsOf(h.DrawList, "Creature 5"), i => Assert.Equal(window, i.Clip));
        // Assert.All also passes on an empty list, so this makes sure that creature 5 was drawn.
        Assert.NotEmpty(ItemsOf(h.DrawList, "Creature 5"));
    }

    [Fact]
    public void A_canvas_group_fades_the_creature_inside_it_and_its_own_colours_stay()
    {
        using var h = new SceneHarness(boot: false);
        RectTransform panel = RectTransform.Create("Panel", Ui.PixelCanvas().Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400f));
        CanvasGroup group = panel.GameObject.AddComponent<CanvasGroup>();
        SkeletonGraphic creature = Creature(panel, "Creature", new Vector2(0.5f), Vector2.Zero, 50f);
        // Gives one slot half alpha, so that two different values are in play and the fade must
        // act on both.
        creature.Skeleton.FindSlot("arm")!.Color = Color.White.WithAlpha(0.5f);
        h.StepFrames(1);
        // Gathers the distinct alpha values of all the creature's vertices, lowest first, so the
        // whole skeleton comes down to a short list to compare.
        List<byte> opaque = ItemsOf(h.DrawList, "Creature").SelectMany(i => h.DrawList.VerticesOf(i).ToArray()).Select(v => v.Color.A).Distinct().Order().ToList();

        group.Alpha = 0.5f;
        h.StepFrames(1);
        List<byte> faded = ItemsOf(h.DrawList, "Creature").SelectMany(i => h.DrawList.VerticesOf(i).ToArray()).Select(v => v.Color.A).Distinct().Order().ToList();

        Assert.Equal(new byte[] { 128, 255 }, opaque);
        // The group's alpha multiplies the slot's own: 255 becomes 128 and 128 becomes 64, so the
        // arm stays half as opaque as the rest.
        Assert.Equal(new byte[] { 64, 128 }, faded);
    }
}
