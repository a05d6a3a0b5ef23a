/*
 * Checks the frame-time chart by stepping frames of a chosen length and reading back its texture
 * pixels, counters, image positions and drawn text. Tests get their monitor from Place, which
 * steps one frame so that the chart is built before they look at it. The harness is shared within
 * a test and disposed after it; xUnit makes a new instance of the class for each test case, so no
 * chart carries over.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix.Utils.Debug;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.Debug;

/// <summary>The frame-time chart: one persistent copy, one column a frame, its halves, the corner press and the text.</summary>
public sealed class PerformanceMonitorTests : System.IDisposable
{
    private readonly SceneHarness game = new SceneHarness().WithSavedData();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Returns the monitor whose created flag is set, searching inactive objects too. Single throws
    /// unless exactly one qualifies, so a duplicate chart fails here at once.
    /// </summary>
    private PerformanceMonitor Place()
    {
        new GameObject("Monitor").AddComponent<PerformanceMonitor>();
        game.StepFrames(1);
        return GameObject.FindObjectsOfType<PerformanceMonitor>(true).Single(m => m.created);
    }

    /// <summary>
    /// Counts exact colour matches over the full height of one column, wherever they lie; that the
    /// bar starts at the bottom is checked separately by the caller.
    /// </summary>
    private static int GreenRows(Texture texture, int column) =>
        Enumerable.Range(0, texture.Height).Count(y => texture.GetPixel32(column, y) == PerformanceMonitor.BAR_COLOR.ToColor32());

    /// <summary>
    /// A 0.2 s frame gives the same 600 rows as a 0.1 s one, so the bar is capped there. Half of
    /// 0.1 s gives 301, one row more than half of 600.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 600)]
    [InlineData(0.1f, 600)]
    [InlineData(0.05f, 301)]
    public void A_frames_column_is_green_from_the_bottom_in_proportion_to_its_time(float frame, int green)
    {
        PerformanceMonitor monitor = Place();
        game.StepFrames(1, frame);
        Texture half = monitor.currentTexture!;
        // The counter has already moved past the column just drawn, hence the minus one. Only two
        // frames have run, so it has not wrapped to 0, where this would give -1.
        int column = monitor.msCount - 1;

        Assert.Equal(green, GreenRows(half, column));
        // The last row is the bottom of the chart and row 0 the top, so a bar that is not full
        // leaves row 0 in the background colour.
        Assert.Equal(PerformanceMonitor.BAR_COLOR.ToColor32(), half.GetPixel32(column, half.Height - 1));
        if (green < half.Height) Assert.Equal(monitor.backgroundColor.ToColor32(), half.GetPixel32(column, 0));
    }

    [Fact]
    public void Each_frame_changes_only_its_column_and_after_three_hundred_frames_drawing_goes_on_in_the_other_half()
    {
        PerformanceMonitor monitor = Place();
        Texture first = monitor.currentTexture!;
        // Discards the changes gathered so far, so that the region read next belongs to the single
        // frame that follows.
        first.TakeChanges();
        game.StepFrames(1);
        Assert.Equal(new RectInt(monitor.msCount - 1, 0, 1, first.Height), first.ChangedRegion);

        // Steps just the frames left in this half: with 300 columns and 2 drawn, that is 298. The
        // counter then wraps to 0 and the other texture becomes current.
        game.StepFrames(monitor.maxMsCount - monitor.msCount);
        Assert.Equal(0, monitor.msCount);
        Assert.NotSame(first, monitor.currentTexture);
        float x1 = monitor.rawImage1!.RectTransform.AnchoredPosition.X, x2 = monitor.rawImage2!.RectTransform.AnchoredPosition.X;
        // The two images lie exactly one half's width apart, so they meet without gap or overlap.
        // With 300 columns, each position must stay between -299 and 300.
        Assert.Equal(monitor.maxMsCount, System.Math.Abs(x1 - x2));
        Assert.All(new[] { x1, x2 }, x => Assert.InRange(x, 1 - monitor.maxMsCount, monitor.maxMsCount));
    }

    [Fact]
    public void One_chart_stays_when_another_scene_brings_a_second_monitor_and_it_lives_across_loads()
    {
        Place();
        game.AtTitle();
        new GameObject("Second").AddComponent<PerformanceMonitor>();
        game.StepFrames(2);

        // Inactive objects are included, so the second monitor has to be gone and not merely
        // switched off.
        Assert.Single(GameObject.FindObjectsOfType<PerformanceMonitor>(true));
        Assert.NotNull(GameObject.Find(PerformanceMonitor.CANVAS_NAME));
        Assert.Contains(game.DrawList.Texts(), t => t.EndsWith(" fps", System.StringComparison.Ordinal));
    }

    [Fact]
    public void A_press_in_the_top_left_corner_hides_the_chart_and_a_second_shows_it()
    {
        PerformanceMonitor monitor = Place();
        // Screen height is measured upwards, so 0.95 is near the top. The later press at half the
        // width has the same height and must change nothing, which shows that the corner is
        // bounded sideways.
        var corner = new Vector2(0.1f * Screen.Width, 0.95f * Screen.Height);
        game.TapScreen(corner);
        // Hiding switches off the mask's object, while the monitor itself goes on listening;
        // otherwise the later corner press could not bring the chart back.
        Assert.False(monitor.rectMask2D!.GameObject.ActiveSelf);
        game.TapScreen(new Vector2(0.5f * Screen.Width, 0.95f * Screen.Height));
        Assert.False(monitor.rectMask2D.GameObject.ActiveSelf);
        game.TapScreen(corner);
        Assert.True(monitor.rectMask2D.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_on_a_button_in_the_corner_is_the_buttons_and_leaves_the_chart_as_it_is()
    {
        PerformanceMonitor monitor = Place();
        Engine.Widgets.Button button = ButtonRig.Button<Engine.Widgets.Button>("CornerButton");
        button.GetComponent<Engine.Widgets.RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(60f, -30f), new Vector2(100f, 40f));
        int clicks = 0;
        button.Clicked += () => clicks++;
        game.StepFrames(1);
        Vector2 at = SceneHarness.ScreenPointOf(button.GameObject);
        // Guards the test's own premise: with the button outside the corner, the chart would stay
        // visible anyway and the result would prove nothing.
        Assert.True(at.X <= PerformanceMonitor.CORNER_WIDTH * Screen.Width && at.Y >= PerformanceMonitor.CORNER_BOTTOM * Screen.Height, "the button lies in the corner");

        game.Tap(button.GameObject);
        Assert.Equal(1, clicks);
        Assert.True(monitor.rectMask2D!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_frame_rate_is_counted_over_each_second()
    {
        PerformanceMonitor monitor = Place();
        // 1.5 s in steps of 1/30 s is 45 frames, so one full second of 30 frames has been counted
        // and the next is still under way.
        game.StepSeconds(1.5f, 1f / 30f);
        // Compared after rounding to whole numbers, so a small drift in the summed frame times
        // does not matter.
        Assert.Equal(30f, monitor.fps, 0);
        Assert.Contains(game.DrawList.Texts(), t => t == monitor.fps.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " fps");
    }
}
