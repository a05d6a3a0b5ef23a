/*
 * Checks where layout groups, anchors and canvases put their rectangles. The tests build boxes on
 * a canvas, step a frame so that layout runs, and compare world rectangles, which have their
 * origin at the lower left with y pointing up. A row counted from the top therefore lies at the
 * top edge minus the heights above it. Most tests use the Group helper, or change a setting after
 * the first frame and step again to see the layout follow.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Widgets;

public sealed class LayoutTests
{
    /// <summary>
    /// Counts the notices of a changed size, so that a test can tell one report from several.
    /// </summary>
    private sealed class ResizeListener : Behaviour
    {
        public int Calls { get; private set; }

        protected override void OnDimensionsChanged() => Calls++;
    }

    /// <summary>
    /// Builds a box at (100, 100) with the layout group T on it and one child per given size. The
    /// children start at zero, so any other place they end up in comes from the group.
    /// </summary>
    private static (RectTransform Group, List<RectTransform> Children) Group<T>(Vector2 size, params Vector2[] childSizes) where T : LayoutGroup, new()
    {
        RectTransform canvas = Ui.PixelCanvas().RectTransform;
        Image box = Ui.Box(canvas, "Group", new Vector2(100, 100), size);
        box.GameObject.AddComponent<T>();
        var children = new List<RectTransform>();
        for (int i = 0; i < childSizes.Length; i++) children.Add(Ui.Box(box.RectTransform, "Child " + i, Vector2.Zero, childSizes[i]).RectTransform);
        return (box.RectTransform, children);
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_inside_its_padding()
    {
        using var h = new SceneHarness();
        var (group, children) = Group<VerticalLayoutGroup>(new Vector2(300, 400), new(100, 50), new(200, 80), new(120, 40));
        var column = group.GetComponent<VerticalLayoutGroup>()!;
        column.Padding = new Padding(10, 20, 30, 0);
        column.Spacing = 5;
        // An inactive child takes up neither height nor spacing, so the third child follows the
        // first directly.
        children[1].GameObject.SetActive(false);
        h.StepFrames(1);

        // The group's top is at 500. Less the top padding of 30 and the height 50, the first child
        // is at 420; less the spacing of 5 and the height 40, the next is at 375. The left padding
        // gives x = 110.
        Assert.Equal(new RectF(110, 420, 100, 50), children[0].WorldRect);
        Assert.Equal(new RectF(110, 375, 120, 40), children[2].WorldRect);
    }

    [Fact]
    public void A_horizontal_group_centres_across_and_can_stretch_children_and_fit_itself()
    {
        using var h = new SceneHarness();
        var (group, children) = Group<HorizontalLayoutGroup>(new Vector2(500, 100), new(100, 40), new(60, 80));
        var row = group.GetComponent<HorizontalLayoutGroup>()!;
        row.Spacing = 10;
        row.ChildAlignment = new Vector2(0f, 0.5f);
        h.StepFrames(1);
        // Centring across the row gives y = 100 + (100 - 40) / 2 = 130 for the first child and 110
        // for the taller one, which starts after 100 + 10 units.
        Assert.Equal(new RectF(100, 130, 100, 40), children[0].WorldRect);
        Assert.Equal(new RectF(210, 110, 60, 80), children[1].WorldRect);

        row.ControlCrossSize = true;
        row.FitContent = true;
        row.Padding = Padding.All(5);
        h.StepFrames(1);

        // The fitted width is 5 + 100 + 10 + 60 + 5 = 180. The height stays at 100, as fitting
        // works along the row only, and the children stretch to the 90 left inside the padding.
        Assert.Equal(new RectF(100, 100, 180, 100), group.WorldRect);
        Assert.Equal(new RectF(105, 105, 100, 90), children[0].WorldRect);
        Assert.Equal(new RectF(215, 105, 60, 90), children[1].WorldRect);
    }

    /// <summary>
    /// In the first case the column count is fixed at 4; in the second it is 0, and the grid works
    /// it out. Three cells need 3 × 100 + 2 × 10 = 320 of the 340 units, and a fourth would need
    /// 430.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(0, 3)]
    public void A_grid_fills_rows_of_cells_from_the_top_left(int columns, int expectedColumns)
    {
        using var h = new SceneHarness();
        // The children have no size of their own; the grid gives them the size of its cells.
        var (group, children) = Group<GridLayoutGroup>(new Vector2(340, 400), new Vector2[5]);
        var grid = group.GetComponent<GridLayoutGroup>()!;
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 20);
        grid.Columns = columns == 0 ? 0 : expectedColumns;
        h.StepFrames(1);

        for (int i = 0; i < children.Count; i++)
        {
            int col = i % expectedColumns, rowIndex = i / expectedColumns;
            // Cells step 110 to the right and 70 down from the top edge at 500. With three
            // columns, child 4 is in column 1 of row 1, at (210, 380).
            Assert.Equal(new RectF(100 + col * 110, 500 - 50 - rowIndex * 70, 100, 50), children[i].WorldRect);
        }
    }

    [Fact]
    public void Anchors_pivot_and_size_place_a_rectangle_and_follow_the_parent()
    {
        using var h = new SceneHarness();
        RectTransform canvas = Ui.PixelCanvas().RectTransform;
        Image parent = Ui.Box(canvas, "Parent", new Vector2(100, 100), new Vector2(400, 200));
        RectTransform stretched = RectTransform.Create("Stretched", parent.Transform).Stretch(10);
        // The anchor and pivot are both the upper right corner, so the offset of -5 keeps a margin
        // there: 500 - 5 - 50 = 445 and 300 - 5 - 20 = 275.
        RectTransform corner = RectTransform.Create("Corner", parent.Transform).Place(Vector2.One, new Vector2(-5, -5), new Vector2(50, 20));
        ResizeListener listener = stretched.GameObject.AddComponent<ResizeListener>();
        h.StepFrames(1);
        Assert.Equal(new RectF(110, 110, 380, 180), stretched.WorldRect);
        Assert.Equal(new RectF(445, 275, 50, 20), corner.WorldRect);

        parent.RectTransform.Size = new Vector2(600, 300);
        h.StepFrames(1);

        // The parent grows from its lower left corner. The stretched child keeps its margins of 10
        // and grows along, while the corner child keeps its size and moves with the corner.
        Assert.Equal(new RectF(110, 110, 580, 280), stretched.WorldRect);
        Assert.Equal(new RectF(645, 375, 50, 20), corner.WorldRect);
        // Two layouts have run by now, but only one report is due.
        Assert.Equal(1, listener.Calls);
    }

    [Fact]
    public void A_canvas_is_laid_out_in_reference_units_scaled_to_the_screen_height()
    {
        using var h = new SceneHarness();
        Canvas canvas = Canvas.Create();
        RectTransform full = RectTransform.Create("Full", canvas.Transform).Stretch();
        RectTransform box = RectTransform.Create("Box", canvas.Transform).Place(Vector2.Zero, new Vector2(1024, 768), new Vector2(1024, 768));
        h.StepFrames(1);

        // The reference height is 1536 units, so on a screen 720 pixels high one unit is 0.46875
        // pixels. The width in units follows from the screen's shape, and 1024 × 768 units become
        // 480 × 360 pixels.
        Assert.Equal(720f / 1536f, canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(1280f * 1536f / 720f, 1536f), canvas.Size);
        Assert.Equal(new RectF(0, 0, 1280, 720), full.WorldRect);
        Assert.Equal(new RectF(480, 360, 480, 360), box.WorldRect);
    }

    [Fact]
    public void Moving_an_element_through_its_transform_keeps_it_there_through_later_layouts()
    {
        using var h = new SceneHarness();
        RectTransform canvas = Ui.PixelCanvas().RectTransform;
        Image box = Ui.Box(canvas, "Box", new Vector2(100, 100), new Vector2(50, 50));
        h.StepFrames(1);

        // Writing the position directly has to be carried back into the anchored position, or the
        // next layout would put the box back at (100, 100). The two frames that follow give it the
        // chance.
        box.Transform.Position += new Vector3(30, -20, 0);
        h.StepFrames(2);

        Assert.Equal(new Vector2(130, 80), box.RectTransform.AnchoredPosition);
        Assert.Equal(new RectF(130, 80, 50, 50), box.RectTransform.WorldRect);
    }
}
