/*
 * Checks how the interface and the backdrop follow changes of window size, safe area, device
 * orientation and screen cutouts. Each test opens the title in its own SceneHarness, changes the
 * simulated screen and, where the code under test works over time, steps frames before it
 * measures. Change events are counted by handlers attached after the title has opened, so its
 * start-up isn't counted. Sizes and positions are compared as ratios or as edges in screen space,
 * which hold whatever scale a canvas uses.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;
using EngineScreen = Engine.Rendering.Screen;

namespace Zephlings.Tests.Game.Framework;

public sealed class ScreenAdaptationTests
{
    /// <summary>
    /// Measures an element as the difference between two opposite corners, which gives width and
    /// height in one vector. The layout is refreshed first, since the corners could otherwise still
    /// describe the size from before a change.
    /// </summary>
    private static Vector2 ScreenSize(GameObject obj)
    {
        Interface.RefreshLayout();
        RectTransform rect = obj.GetComponent<RectTransform>()!;
        Vector2[] corners = rect.GetWorldCorners();
        return corners[2] - corners[0];
    }

    [Fact]
    public void Resizing_the_window_refits_the_title_without_stretching_and_reports_the_new_resolution()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        int changes = 0;
        CanvasHelper.onResolutionChange += () => changes++;
        GameObject play = GameObject.Find("PlayButton")!;
        SpriteRenderer sky = GameObject.Find("Sky")!.GetComponent<SpriteRenderer>()!;

        // The sizes cover a nearly square window, a very wide one and an upright one, so the fit
        // is tested with either side being the longer and isLandscape takes both values.
        foreach ((int w, int h) in new[] { (1024, 768), (2520, 1080), (600, 900) })
        {
            EngineScreen.SetSize(w, h);
            game.StepFrames(2);

            Vector2 button = ScreenSize(play);
            Assert.Equal(IntroScene.PLAY_SIZE.X / IntroScene.PLAY_SIZE.Y, button.X / button.Y, 2);
            RectF view = Camera.Main!.ViewRect;
            RectF covered = sky.WorldBounds!.Value;
            Assert.Equal(view.Width, covered.Width, 2);
            Assert.Equal(view.Height, covered.Height, 2);
            Assert.Equal(w > h, CanvasHelper.isLandscape);
        }
        // Two frames were stepped per size, so a total of 3 shows that a change is reported once
        // and not again on the next frame.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void On_devices_the_safe_area_is_reapplied_to_every_canvas_that_has_one_when_it_changes()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Application.IsMobilePlatform = true;
        RectTransform safe = GameObject.Find("SafeArea")!.GetComponent<RectTransform>()!;
        // This canvas has a helper but no safe area element, so the change must also pass over a
        // canvas with nothing to adjust.
        Canvas plain = Canvas.Create("Plain");
        plain.GameObject.AddComponent<CanvasHelper>();
        int resolutionChanges = 0, orientationChanges = 0;
        CanvasHelper.onResolutionChange += () => resolutionChanges++;
        CanvasHelper.onOrientationChange += () => orientationChanges++;

        // The safe area is given in pixels and runs from x 64 to 64 + 1152 = 1216 and from y 0 to
        // 700. On the 1280 by 800 screen the anchors become 0.05 and 0 for the lower corner, 0.95
        // and 0.875 for the upper.
        EngineScreen.SetSafeArea(new RectF(64f, 0f, 1152f, 700f), new RectF(0f, 300f, 64f, 120f));
        EngineScreen.SetSize(1280, 800);
        game.StepFrames(2);

        Assert.Equal(new Vector2(64f / 1280f, 0f), safe.AnchorMin);
        Assert.Equal(new Vector2(1216f / 1280f, 700f / 800f), safe.AnchorMax);
        // The size did change, but on a mobile platform that must not raise the resolution event.
        Assert.Equal(0, resolutionChanges);
        Assert.Equal(new Vector2(1152f, 700f) / plain.ScaleFactor, CanvasHelper.GetSafeAreaSize());

        // The screen stays 1280 by 800, wider than high, so isLandscape can turn false only by
        // following the orientation.
        EngineScreen.Orientation = ScreenOrientation.Portrait;
        game.StepFrames(1);
        Assert.Equal(1, orientationChanges);
        Assert.False(CanvasHelper.isLandscape);
    }

    [Fact]
    public void The_device_is_polled_for_turns_but_lying_flat_is_none()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        EngineScreen.SetSafeArea(null, new RectF(0f, 300f, 64f, 120f));
        DeviceOrientationChange device = new GameObject("Device").AddComponent<DeviceOrientationChange>();
        int turns = 0, cutouts = 0;
        device.OnOrientationChange += () => turns++;
        device.OnCutoutsPositionChange += () => cutouts++;
        // The first wait gives the component time to take in the starting orientation and cutout,
        // so that later changes are measured against them.
        game.StepSeconds(0.6f);

        EngineScreen.DeviceOrientation = DeviceOrientation.FaceUp;
        game.StepSeconds(0.6f);
        Assert.Equal(0, turns);

        EngineScreen.DeviceOrientation = DeviceOrientation.LandscapeRight;
        // The cutout jumps from the left edge to the right one, as 1216 + 64 = 1280. It is then
        // removed altogether, yet the count for both changes together ends at 1.
        EngineScreen.SetSafeArea(null, new RectF(1216f, 300f, 64f, 120f));
        game.StepSeconds(0.6f);
        EngineScreen.SetSafeArea(null);
        game.StepSeconds(0.6f);

        Assert.Equal(1, turns);
        Assert.Equal(DeviceOrientation.LandscapeRight, device.orientation);
        Assert.Equal(1, cutouts);
    }

    /// <summary>
    /// Builds a 200 by 200 button and, 220 above it at the same anchor, an 80 by 80 badge
    /// registered as pinned to it. The 0.2 s detection delay is shorter than the 0.3 s the test
    /// steps first.
    /// </summary>
    private static (CutoutDetectionUI Element, RectTransform Pinned) Element(Vector2 anchor, Vector2 position)
    {
        Canvas canvas = Canvas.Create("Overlay");
        RectTransform rect = RectTransform.Create("Button", canvas.Transform).Place(anchor, position, new Vector2(200f, 200f));
        RectTransform pinned = RectTransform.Create("Badge", canvas.Transform).Place(anchor, position + new Vector2(0f, 220f), new Vector2(80f, 80f));
        return (GameObject.Construct(() =>
        {
            CutoutDetectionUI element = rect.GameObject.AddComponent<CutoutDetectionUI>();
            element.pinnedTransforms.Add(pinned);
            element.delayedDetection = 0.2f;
            return element;
        }), pinned);
    }

    [Theory]
    [InlineData(0f, 40f, true)]
    [InlineData(1f, -40f, true)]
    [InlineData(0f, 40f, false)]
    public void An_element_under_a_cutout_moves_out_towards_the_middle_with_its_pinned_elements(float side, float x, bool centreInside)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        var (element, pinned) = Element(new Vector2(side, 0.5f), new Vector2(x, 0f));
        float notchX = side == 0f ? 0f : EngineScreen.Width - 70f;
        // The notch covers y 260 to 460 when it should hold the button's centre and 370 to 570
        // when it should miss it; in the second case the button must not move.
        var notch = new RectF(notchX, centreInside ? 260f : 370f, 70f, 200f);
        EngineScreen.SetSafeArea(null, notch);
        Vector2 before = element.rectTransform!.AnchoredPosition;
        float pinnedBefore = pinned.AnchoredPosition.X;

        game.StepSeconds(0.3f);
        element.CarryFromNotchDelayed();
        game.StepSeconds(2.2f);

        RectF seen = CutoutDetectionUI.WorldRect(element.rectTransform);
        if (!centreInside)
        {
            Assert.Equal(before, element.rectTransform.AnchoredPosition);
            return;
        }
        // The button moves just clear of the notch: on the left its left edge ends at the notch's
        // right edge, and on the right the mirror image holds.
        if (side == 0f) Assert.Equal(notch.XMax, seen.X, 1);
        else Assert.Equal(notch.X, seen.XMax, 1);
        float shift = element.rectTransform.AnchoredPosition.X - before.X;
        Assert.Equal(side == 0f, shift > 0f);
        Assert.Equal(shift, pinned.AnchoredPosition.X - pinnedBefore, 2);
    }

    /// <summary>
    /// Both scales fit a sprite of 4 by 3 units in a view 10 units high. At 1440 by 720 the view is
    /// 20 wide, so the width asks for 20 / 4 = 5 and beats the height's 10 / 3. At 540 by 720 it is
    /// 7.5 wide, asking for only 1.875, so the height decides.
    /// </summary>
    [Theory]
    [InlineData(1440, 720, 5f)]
    [InlineData(540, 720, 10f / 3f)]
    public void A_full_screen_sprite_covers_the_view_with_one_scale(int width, int height, float scale)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        EngineScreen.SetSize(width, height);
        var obj = new GameObject("Backdrop");
        obj.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture(400, 300), new RectF(0f, 0f, 400f, 300f), new Vector2(0.5f));
        // The sprite is assigned before this component is added, and no frame is stepped before
        // the check, so the fit has to be made as the component is added.
        obj.AddComponent<FullScreenSprite>();

        Assert.Equal(new Vector3(scale, scale, 1f), obj.Transform.LocalScale);
    }
}
