/*
 * Drives a finger over an open picture and checks the pixels, the draw sound and the camera that
 * result. Points are given as fractions of the canvas: ColoringBookRig.OnCanvas turns them into
 * screen points with the camera as it is at that moment, and PaintAt reads the pixel under the
 * same fraction. Points must therefore be worked out after a zoom or pan, not before. Stamps are
 * short-lived objects that put paint on the canvas, so tests look at stamps and paint separately.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.Coloring;

public sealed class ColoringPaintTests
{
    private static ColoringController OpenFirstPicture(SceneHarness game)
    {
        ColoringController book = game.IntoColoringBook();
        game.TapPicture(0);
        // Picture 0 needs neither an advert nor a tune here, so painting is allowed as soon as the
        // fade is over.
        Assert.True(book.isGamePlay);
        return book;
    }

    /// <summary>Painted rows of the canvas column at <paramref name="u"/>.</summary>
    private static int PaintedHeight(float u)
    {
        Texture paint = ColoringBookRig.Paint;
        // There is no clamp as in PaintAt, so u has to stay below 1: at 1 the column would be one
        // past the last.
        int x = (int)(u * paint.Width);
        return Enumerable.Range(0, paint.Height).Count(row => !ColoringBookRig.IsWhite(paint.GetPixel32(x, row)));
    }

    /// <summary>
    /// The diameters are in canvas pixels, so the small brush must paint columns 48 high, give or
    /// take 3.
    /// </summary>
    [Theory]
    [InlineData("BrushSmall", 48)]
    [InlineData("BrushMedium", 128)]
    [InlineData("BrushLarge", 256)]
    public void A_fast_drag_paints_an_unbroken_line_as_wide_as_the_brush(string brush, int diameter)
    {
        using var game = new SceneHarness();
        ColoringController book = OpenFirstPicture(game);
        game.TapNamed(brush);
        Assert.Equal(diameter, book.drawSize);
        // Three steps over 0.7 of the width move the finger about 0.23 of the canvas per frame, so
        // the line is whole only if the gaps between touch points are filled.
        game.Stroke(ColoringBookRig.OnCanvas(0.15f, 0.5f), ColoringBookRig.OnCanvas(0.85f, 0.5f), steps: 3);

        for (float u = 0.16f; u <= 0.84f; u += 0.01f)
            Assert.False(ColoringBookRig.IsWhite(ColoringBookRig.PaintAt(u, 0.5f)), $"a gap in the line at {u:0.00}");
        foreach (float u in new[] { 0.3f, 0.5f, 0.7f }) Assert.InRange(PaintedHeight(u), diameter - 3, diameter + 3);
        // Looks 4 pixels beyond the brush's radius above the line. For the small brush that is 24
        // + 4 = 28 pixels up, which must still be white.
        Assert.True(ColoringBookRig.IsWhite(ColoringBookRig.PaintAt(0.5f, 0.5f + (diameter / 2f + 4f) / ColoringBookRig.Paint.Height)));
        // The stamps live a tenth of a second; the paint stays.
        game.StepSeconds(0.2f);
        Assert.Empty(ColoringBookRig.Stamps());
        Assert.False(ColoringBookRig.IsWhite(ColoringBookRig.PaintAt(0.5f, 0.5f)));
    }

    [Fact]
    public void The_first_point_of_a_stroke_is_one_round_dab_and_a_still_finger_adds_nothing()
    {
        using var game = new SceneHarness();
        OpenFirstPicture(game);
        game.Touches.Press(ColoringBookRig.OnCanvas(0.4f, 0.6f));
        game.StepFrames(2);
        Assert.Equal(new[] { "CircleStamp" }, ColoringBookRig.Stamps());
        // Ten frames outlast the first stamp. A resting finger that kept stamping would leave
        // newer ones in the list.
        game.StepFrames(10);
        Assert.Empty(ColoringBookRig.Stamps());
        game.Touches.Release(0);
        game.StepFrames(1);
        Assert.InRange(PaintedHeight(0.4f), 45, 51);
        // A full circle 48 pixels across covers about 3.14 * 24 * 24 = 1810 pixels, which lies
        // inside this range, while a square of 48 would cover 2304.
        Assert.InRange(ColoringBookRig.PaintedPixels(), 1600, 2000);
    }

    [Fact]
    public void The_draw_sound_plays_only_while_the_brush_moves_over_the_picture()
    {
        using var game = new SceneHarness();
        ColoringController book = OpenFirstPicture(game);
        bool Sounding() => game.Audio.Playing.Any(v => v.Clip.Name == nameof(Sounds.DrawLoop));
        Vector2 right = ColoringBookRig.OnCanvas(0.9f, 0.5f);
        game.Touches.Press(ColoringBookRig.OnCanvas(0.5f, 0.5f));
        game.StepFrames(1);
        for (int i = 1; i <= 4; i++)
        {
            game.Touches.Move(Vector2.Lerp(ColoringBookRig.OnCanvas(0.5f, 0.5f), right, i / 4f));
            game.StepFrames(1);
        }
        Assert.True(Sounding());

        // Past the canvas' edge, beside the frame: still a stroke, but no sound.
        Vector3 edge = book.picture!.pictureCanvas!.Transform.Position + new Vector3(book.picture.pictureCanvas.Transform.LossyScale.X / 2f + 0.6f, 0f, 0f);
        game.Touches.Move(book.gameCamera!.WorldToScreen(edge));
        // Longer than the tenth of a second for which the sound goes on after the brush stops.
        game.StepSeconds(0.2f);
        Assert.False(Sounding());
        // The finger was never lifted, so the sound has to come back within the same stroke.
        game.Touches.Move(right);
        game.StepFrames(2);
        Assert.True(Sounding());
        // Holding still stops it a tenth of a second later.
        game.StepSeconds(0.05f);
        // At 0.05 s the stop is pending but not carried out. Another 0.1 s takes the wait past the
        // tenth of a second, and the loop must be silent.
        Assert.True(book.isSoundStopping);
        game.StepSeconds(0.1f);
        Assert.False(Sounding());
        game.Touches.Release(0);
        game.StepFrames(1);
    }

    [Fact]
    public void A_stroke_that_starts_on_the_panel_paints_only_once_it_reaches_the_canvas()
    {
        using var game = new SceneHarness();
        ColoringController book = OpenFirstPicture(game);
        Vector2 panel = book.colorPanel!.ScreenCenter;
        // Where the press lands matters: this drag starts on the panel, and the canvas is still
        // blank when it ends.
        game.DragScreen(panel, ColoringBookRig.OnCanvas(0.5f, 0.5f), steps: 8);
        ColoringBookRig.NoPaintYet();

        // The other way round, the press lands on the canvas and the finger leaves it for the
        // panel. PaintedHeight counts a whole column, so the checks hold whatever slope the stroke
        // takes.
        game.Stroke(ColoringBookRig.OnCanvas(0.5f, 0.3f), panel, steps: 8);
        Assert.True(PaintedHeight(0.3f) > 0);
        Assert.True(PaintedHeight(0.005f) > 0, "the stroke goes on to the canvas' edge under the panel");
    }

    [Fact]
    public void Zoom_pans_without_painting_and_comes_back_and_a_tap_midway_turns_it_back_sooner()
    {
        using var game = new SceneHarness();
        ColoringController book = OpenFirstPicture(game);
        Camera camera = book.gameCamera!;
        float full = book.picture!.cameraSize;
        Vector3 home = camera.Transform.Position;
        game.TapNamed("ZoomButton");
        game.StepSeconds(ColoringController.ZOOM_TIME + 0.1f);
        // A smaller orthographic size shows less of the world, so zooming in divides by the
        // multiplier.
        Assert.Equal(full / ColoringController.DEFAULT_ZOOM_MULTIPLIER, camera.OrthographicSize, 3);
        Assert.True(book.isZoomScrollAllowed);

        game.DragScreen(ColoringBookRig.OnCanvas(0.5f, 0.5f), ColoringBookRig.OnCanvas(0.3f, 0.4f));
        ColoringBookRig.NoPaintYet();
        Vector3 panned = camera.Transform.Position;
        // Dragging left from 0.5 to 0.3 pulls the picture along, which means that the camera
        // itself moves right.
        Assert.True(panned.X > book.picture.Transform.Position.X + 0.5f, "the picture follows the finger to the left");

        game.TapNamed("ZoomButton");
        game.StepSeconds(ColoringController.ZOOM_TIME + 0.1f);
        Assert.Equal(full, camera.OrthographicSize, 3);
        Assert.Equal(home.X, camera.Transform.Position.X, 3);
        Assert.False(book.isZoomScrollAllowed);

        game.TapNamed("ZoomButton");
        // Stops partway through the zoom, so the second tap has to reverse a movement that is
        // still running.
        game.StepSeconds(0.4f);
        game.TapNamed("ZoomButton");
        int frames = game.StepUntil(() => System.MathF.Abs(camera.OrthographicSize - full) < 1e-3f, 120, "the zoom turns back");
        // Only the part already zoomed has to be undone, so the way back must take fewer than 40
        // frames. The 120 above is just the limit for waiting.
        Assert.True(frames < 40, $"turning back took {frames} frames");
    }

    [Fact]
    public void Choosing_a_colour_while_zoomed_in_paints_at_the_zoomed_view()
    {
        using var game = new SceneHarness();
        ColoringController book = OpenFirstPicture(game);
        game.TapNamed("ZoomButton");
        game.StepSeconds(ColoringController.ZOOM_TIME + 0.1f);
        float zoomed = book.gameCamera!.OrthographicSize;
        game.TapNamed("PaletteButton");
        // Choosing a colour switches from panning back to the brush but leaves the camera zoomed
        // in, so the next drag paints instead of moving the view.
        Assert.False(book.isZoomScrollAllowed);
        Assert.True(book.isBrushSelected);
        Assert.Equal(zoomed, book.gameCamera.OrthographicSize, 3);
        game.DragScreen(ColoringBookRig.OnCanvas(0.45f, 0.5f), ColoringBookRig.OnCanvas(0.55f, 0.5f));
        Assert.False(ColoringBookRig.IsWhite(ColoringBookRig.PaintAt(0.5f, 0.5f)));
    }

    [Fact]
    public void Patterns_paint_in_the_last_chosen_colour()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        PlayerDataManager.UnlockPalette(PaletteLockType.Effects1);
        ColoringController book = OpenFirstPicture(game);
        ColorPalette panel = GameObject.FindObjectOfType<ColorPalette>()!;
        // Chosen before the tab is changed, because the pattern takes over the colour picked last.
        game.Tap(panel.colorButtonTransforms[4].GameObject);
        Color blue = book.colorPalette!.colors[4];
        game.TapNamed("PatternsTab");
        Assert.True(panel.effectsButtonsHolder!.ActiveSelf);
        game.Tap(panel.effectsButtonTransforms[0].GameObject);
        Assert.Equal(PaletteType.Effect, book.paletteType);
        Assert.Equal(blue, book.drawColor);
        game.Stroke(ColoringBookRig.OnCanvas(0.2f, 0.5f), ColoringBookRig.OnCanvas(0.8f, 0.5f));

        Color32 full = blue.ToColor32();
        // Samples 60 points from 0.20 to 0.79, all within the stroke. A pattern must show both the
        // pure colour and lighter tints among them, where a plain brush would give only the first.
        Color32[] line = Enumerable.Range(20, 60).Select(i => ColoringBookRig.PaintAt(i / 100f, 0.5f)).ToArray();
        Assert.Contains(full, line);
        Assert.Contains(line, c => c != full && !ColoringBookRig.IsWhite(c));
        // Every painted pixel is blue mixed with white: blue stays the strongest channel.
        Assert.All(line, c => Assert.True(c.B >= c.R && c.B >= c.G, $"{c} is not a tint of blue"));
    }

    /// <summary>
    /// The limit is the bound less half the view: 12.5 - 4 = 8.5, on either side. With a half width
    /// of 12.5 no room is left, and with 14 the view is wider than the bounds, so both give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 0f)]
    [InlineData(20f, 4f, 8.5f)]
    [InlineData(-20f, 4f, -8.5f)]
    // A view wider than the bounds (a wide window) stays centred on them.
    [InlineData(5f, 14f, 0f)]
    [InlineData(-3f, 12.5f, 0f)]
    public void The_pan_keeps_the_view_inside_the_bounds(float x, float halfWidth, float expected)
    {
        using var game = new SceneHarness();
        ColoringController book = game.IntoColoringBook();
        Assert.Equal(expected, book.cameraDrag!.ClampX(x, halfWidth), 3);
        Assert.Equal(ColoringBook.HORIZONTAL_BOUNDS, book.cameraDrag.horizontalBounds);
    }
}
