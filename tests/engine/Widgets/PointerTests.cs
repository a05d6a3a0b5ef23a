/*
 * Checks the path of a touch: which elements lie under a point, which of them hear it, and when it
 * counts as a tap or as a scroll. The tests build elements on pixel canvases, step a frame so that
 * they are laid out and started, and then tap or drag at screen positions. Small recording
 * behaviours note the hooks they get, in order, and the tests compare those lists. Interface
 * answers the hit tests and holds the drag threshold; the scroll tests share one fixture.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Engine.Objects;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Widgets;

public sealed class PointerTests
{
    /// <summary>A world object that counts the pointer hooks it gets through a world picker.</summary>
    private sealed class WorldTarget : Behaviour, IWorldPicker
    {
        public List<string> Calls { get; } = new();
        public RectF ScreenArea { get; set; }

        /// <summary>
        /// Answers for a plain screen rectangle, so a test needs no camera or collider to have
        /// something in the world to touch.
        /// </summary>
        public GameObject? Pick(Vector2 screen) => ScreenArea.Contains(screen) ? GameObject : null;

        protected override void OnPress(PointerEvent pointer) => Calls.Add("press");

        protected override void OnTap(PointerEvent pointer) => Calls.Add("tap");
    }

    /// <summary>
    /// Notes the hooks in the order they come. On a tap the press ends before the tap is reported,
    /// and a press that turns into something else has no tap entry.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = new();

        protected override void OnPress(PointerEvent pointer) => Calls.Add("press");

        protected override void OnPressEnd(PointerEvent pointer) => Calls.Add("end");

        protected override void OnTap(PointerEvent pointer) => Calls.Add("tap");
    }

    [Fact]
    public void A_tap_on_a_button_over_a_world_object_reaches_only_the_button()
    {
        using var h = new SceneHarness();
        RectTransform canvas = Ui.PixelCanvas().RectTransform;
        Button button = Ui.Button(canvas, "Button", new Vector2(100, 100), new Vector2(200, 100));
        int clicks = 0;
        button.Clicked += () => clicks++;
        // The area covers the button as well, so the first tap could reach both, and only the
        // order of precedence keeps it from the world object.
        WorldTarget world = new GameObject("World Thing").AttachComponent(new WorldTarget { ScreenArea = new RectF(0, 0, 600, 600) });
        Interface.AddWorldPicker(world);
        h.StepFrames(1);

        h.Tap(button.GameObject);
        Assert.Equal(1, clicks);
        Assert.Empty(world.Calls);
        // The hit test lists interface elements only; the world object under the same point is
        // found through its picker.
        Assert.Equal(new[] { "Button" }, Interface.HitTest(new Vector2(150, 150)).ConvertAll(g => g.Name));

        // This point is outside the button but inside the area, so the same picker now gets the
        // touch.
        h.TapScreen(new Vector2(450, 450));
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "press", "tap" }, world.Calls);
    }

    [Fact]
    public void An_element_scaled_to_nothing_takes_no_touches_until_it_grows_again()
    {
        using var h = new SceneHarness();
        RectTransform canvas = Ui.PixelCanvas().RectTransform;
        Ui.Box(canvas, "Under", new Vector2(0, 0), new Vector2(400, 400));
        RectTransform holder = RectTransform.Create("Holder", canvas.Transform);
        holder.Place(Vector2.Zero, new Vector2(300, 300), new Vector2(100, 100));
        Image hidden = Ui.Box(holder, "Hidden", new Vector2(0, 0), new Vector2(2000, 2000));
        // Scaling the parent to zero shrinks the child to a point as well, whatever its own size
        // is.
        holder.Transform.LocalScale = Vector3.Zero;
        h.StepFrames(1);

        Assert.Equal(new[] { "Under" }, Interface.HitTest(new Vector2(50, 50)).ConvertAll(g => g.Name));
        holder.Transform.LocalScale = Vector3.One;
        // No frame has run since the scale was restored, so the hit test has to use the transforms
        // as they are now. The point lies inside both boxes, and the one made later comes first.
        Assert.Equal(new[] { "Hidden", "Under" }, Interface.HitTest(new Vector2(350, 350)).ConvertAll(g => g.Name));
    }

    [Fact]
    public void Hits_come_front_most_first_and_skip_what_lets_touches_through()
    {
        using var h = new SceneHarness();
        // The number is the canvas's place in the order: everything on canvas 5 lies in front of
        // everything on canvas 0.
        RectTransform back = Ui.PixelCanvas(0).RectTransform;
        RectTransform front = Ui.PixelCanvas(5).RectTransform;
        Ui.Box(back, "Back", new Vector2(0, 0), new Vector2(400, 400));
        Image parent = Ui.Box(back, "Parent", new Vector2(50, 50), new Vector2(300, 300));
        Ui.Box(parent.RectTransform, "Child", new Vector2(10, 10), new Vector2(100, 100));
        Ui.Box(front, "Front", new Vector2(40, 40), new Vector2(50, 50));
        Image ghost = Ui.Box(front, "Ghost", new Vector2(0, 0), new Vector2(400, 400));
        // Two ways to let touches through: the image itself can decline them, or a group on its
        // object can do so. Both boxes cover the point tested below and must be missing from the
        // result.
        ghost.RaycastTarget = false;
        Image passed = Ui.Box(front, "Passed", new Vector2(0, 0), new Vector2(400, 400));
        passed.GameObject.AddComponent<CanvasGroup>().BlocksTouches = false;
        h.StepFrames(1);

        List<string> hits = Interface.HitTest(new Vector2(70, 70)).ConvertAll(g => g.Name);

        // The front canvas comes first, then within the back canvas the child before its parent
        // and the later sibling before the earlier. The child starts at 50 + 10 = 60, so it does
        // contain (70, 70).
        Assert.Equal(new[] { "Front", "Child", "Parent", "Back" }, hits);
        Assert.Empty(Interface.HitTest(new Vector2(900, 600)));
    }

    [Fact]
    public void A_drag_past_the_threshold_scrolls_and_a_short_move_is_still_a_tap()
    {
        using var h = new SceneHarness();
        (ScrollView scroll, Recorder item) = ScrollFixture();
        Assert.Equal(8f, Interface.DragThreshold);

        // A move of 5 pixels stays under the threshold of 8: the content doesn't shift and the row
        // still gets its tap.
        h.DragScreen(new Vector2(200, 350), new Vector2(200, 355));
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(new[] { "press", "end", "tap" }, item.Calls);

        item.Calls.Clear();
        // The content is 2000 high in a viewport of 300, which leaves 1700 to scroll. A drag of
        // 250 takes the position from 1, the top, to about 0.85. The row hears its press end but
        // gets no tap, since the touch became a scroll.
        h.DragScreen(new Vector2(200, 350), new Vector2(200, 600));
        Assert.True(scroll.VerticalNormalizedPosition < 0.9f, $"scrolled to {scroll.VerticalNormalizedPosition}");
        Assert.Equal(new[] { "press", "end" }, item.Calls);
    }

    [Fact]
    public void A_released_drag_glides_on_and_comes_to_rest_inside_the_bounds()
    {
        using var h = new SceneHarness();
        (ScrollView scroll, _) = ScrollFixture();

        // Few steps make for a fast finger, so there is speed left over when it lifts.
        h.DragScreen(new Vector2(200, 150), new Vector2(200, 400), steps: 3);
        float released = scroll.VerticalNormalizedPosition;
        h.StepFrames(5);
        Assert.True(scroll.VerticalNormalizedPosition < released, "inertia carries the content on");
        // The glide is left to run until the velocity is exactly zero; the limit of 600 frames
        // stops a glide that would never end.
        h.StepUntil(() => scroll.Velocity == Vector2.Zero, 600, "the glide stops");

        Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 1f);
        // The speed is enough to reach the end of the list, so the content has to stop at the
        // bottom edge and not beyond it.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Scroll_to_brings_an_item_into_the_middle_and_clipped_items_take_no_touches()
    {
        using var h = new SceneHarness();
        (ScrollView scroll, _) = ScrollFixture();
        RectTransform last = scroll.Content!.Transform.GetChild(19).GameObject.GetComponent<RectTransform>()!;
        // Before scrolling, the last row lies far below the viewport and is clipped, so even a hit
        // test at its own centre must not find it.
        Assert.DoesNotContain(Interface.HitTest(last.ScreenCenter), g => g.Name == "Item 19");

        scroll.ScrollTo(last);
        h.StepFrames(1);

        // The last row can't come to the middle without showing empty space below it, so scrolling
        // stops at the bottom, position 0.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal("Item 19", Interface.HitTest(last.ScreenCenter)[0].Name);
    }

    [Fact]
    public void Controls_under_a_group_that_is_not_interactable_ignore_taps_but_still_hear_them()
    {
        using var h = new SceneHarness();
        RectTransform canvas = Ui.PixelCanvas().RectTransform;
        Image panel = Ui.Box(canvas, "Panel", Vector2.Zero, new Vector2(500, 500));
        CanvasGroup group = panel.GameObject.AddComponent<CanvasGroup>();
        // The group silences the button and not the touch: the recorder on the same object still
        // hears all three hooks, while Clicked is not raised.
        group.Interactable = false;
        Button button = Ui.Button(panel.RectTransform, "Button", new Vector2(100, 100), new Vector2(100, 100));
        Recorder recorder = button.GameObject.AddComponent<Recorder>();
        int clicks = 0;
        button.Clicked += () => clicks++;
        h.StepFrames(1);

        h.Tap(button.GameObject);
        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "press", "end", "tap" }, recorder.Calls);

        group.Interactable = true;
        // The setting takes effect on the next tap, with no frame stepped in between by the test.
        h.Tap(button.GameObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_released_outside_its_element_is_no_tap()
    {
        using var h = new SceneHarness();
        RectTransform canvas = Ui.PixelCanvas().RectTransform;
        Recorder recorder = Ui.Box(canvas, "Box", Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<Recorder>();
        h.StepFrames(1);

        // The finger goes down inside the box and lifts at x = 300, past its right edge at 100.
        // The box it was pressed on is still told of the end.
        h.Drag(recorder.GameObject, new Vector2(300, 50));

        Assert.Equal(new[] { "press", "end" }, recorder.Calls);
    }

    /// <summary>
    /// The threshold is 8 pixels per 100 dpi and never less than 8: 400 gives 32 and 150 gives 12,
    /// while 96 would give 7.68 and is raised to 8.
    /// </summary>
    [Theory]
    [InlineData(96f, 8f)]
    [InlineData(100f, 8f)]
    [InlineData(400f, 32f)]
    [InlineData(150f, 12f)]
    public void The_drag_threshold_grows_with_the_screen_density(float dpi, float pixels)
    {
        // A folder with a fresh name keeps the host's data apart from that of other runs.
        string folder = Path.Combine(Path.GetTempPath(), "zephlings-dpi-" + Guid.NewGuid().ToString("N"));
        using var host = new EngineHost(new HostOptions { DataFolder = folder, ScreenDpi = dpi });

        Assert.Equal(pixels, Interface.DragThreshold);
    }

    [Fact]
    public void A_scroll_view_reports_its_first_layout_a_drag_and_a_list_that_grows_but_not_a_still_frame()
    {
        using var h = new SceneHarness();
        (ScrollView scroll, _) = ScrollFixture();
        var reports = new List<Vector2>();
        scroll.Scrolled += reports.Add;
        // The handler is added after the fixture has laid out the list, yet the first frame still
        // brings one report, so that a listener learns the starting position.
        h.StepFrames(1);
        Assert.Single(reports);
        h.StepFrames(3);
        Assert.Single(reports);

        scroll.VerticalNormalizedPosition = 0.5f;
        h.StepFrames(1);
        Assert.Equal(2, reports.Count);
        // Twenty more rows make the content longer, which changes the normalized position although
        // nobody has scrolled. That is worth one report, and the second of the two frames must add
        // none.
        for (int i = 0; i < 20; i++) Ui.Box(scroll.Content!, "More " + i, Vector2.Zero, new Vector2(400, 100));
        h.StepFrames(2);
        Assert.Equal(3, reports.Count);
        Assert.Equal(scroll.NormalizedPosition, reports[^1]);
    }

    /// <summary>A 400 x 300 viewport at (0, 100) over twenty 100-high rows, the first of which records its hooks.</summary>
    private static (ScrollView, Recorder) ScrollFixture()
    {
        ScrollView scroll = Ui.ScrollColumn();
        Recorder? first = null;
        for (int i = 0; i < 20; i++)
        {
            Image row = Ui.Box(scroll.Content!, "Item " + i, Vector2.Zero, new Vector2(400, 100));
            if (i == 0) first = row.GameObject.AddComponent<Recorder>();
        }
        // Layout runs at once, so that a test can read positions and start dragging without
        // stepping a frame first.
        Interface.RefreshLayout();
        return (scroll, first!);
    }

    /// <summary>The hook rule on the pointer path: an element made this frame, or waiting to be destroyed, hears no press.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pointer_hooks_reach_only_started_elements_that_are_not_being_destroyed(bool createdThisFrame)
    {
        using var h = new SceneHarness();
        RectTransform canvas = Ui.PixelCanvas().RectTransform;
        Recorder? target = null;
        // Assigns the target anew, so the checks below read the element made last.
        Recorder Make() => target = Ui.Box(canvas, "Target", new Vector2(100, 100), new Vector2(200, 100)).GameObject.AddComponent<Recorder>();
        if (!createdThisFrame) Make();
        HookRecorder driver = new GameObject("driver").AddComponent<HookRecorder>();
        h.StepFrames(1);
        // The driver acts within a frame, in its Tick, while the tap is being played. That puts
        // the creation or the destruction in the same frame as the press, which a call from the
        // test body could not do.
        driver.Actions["Tick"] = _ =>
        {
            if (createdThisFrame) Make();
            else GameObject.Destroy(target!.GameObject);
        };

        h.TapScreen(new Vector2(200, 150));

        Assert.Empty(target!.Calls);
        if (!createdThisFrame) return;
        // By the second tap the element made during the first has started, so now it hears the
        // whole sequence. A destroyed element has no such second chance, which is why that case
        // returns above.
        h.TapScreen(new Vector2(200, 150));
        Assert.Equal(new[] { "press", "end", "tap" }, target.Calls);
    }
}
