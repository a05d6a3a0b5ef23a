/*
 * Tests two screen fades: FadeController, which moves a cover's level over time and then runs a
 * callback, and Fade, which sets a backdrop's colour in a single frame. FadeOut clears the cover
 * and FadeIn brings it back. The tests step time through the harness, so callbacks can be pinned
 * to exact frame numbers. Where a test needs a fader, it is built after the harness and given one
 * frame before the first fade call.
 */
using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Flow;

public sealed class FadeTests
{
    private static FadeController Fader() => GameObject.Construct(SceneBasics.Fader);

    /// <summary>
    /// The frame count is 60 divided by the speed: speed 2 needs half a second, or 30 frames, and
    /// speed 4 needs 15.
    /// </summary>
    [Theory]
    [InlineData(2f, 30)]
    [InlineData(1f, 60)]
    [InlineData(4f, 15)]
    public void A_fade_from_black_ends_after_one_over_its_speed_and_calls_back_in_its_last_frame(float multiplier, int frames)
    {
        using var game = new SceneHarness();
        FadeController fader = Fader();
        game.StepFrames(1);
        Image cover = fader.imgFade!;
        int startFrame = Time.FrameCount, calledAt = -1;
        bool coverShownInCallback = false;

        FadeController.FadeOut(() =>
        {
            calledAt = Time.FrameCount;
            coverShownInCallback = cover.GameObject.ActiveSelf;
        }, multiplier);
        // Stopping one frame short and then stepping once catches a callback that comes a frame
        // early as well as one that comes late.
        game.StepFrames(frames - 1);
        Assert.Equal(-1, calledAt);
        Assert.True(fader.Level > 0f);
        game.StepFrames(1);

        Assert.Equal(startFrame + frames, calledAt);
        // The last step may pass zero by up to one frame's change, speed times FRAME, or end just
        // above it within the tolerance.
        Assert.InRange(fader.Level, -multiplier * SceneHarness.FRAME, FadeController.LEVEL_TOLERANCE);
        Assert.True(coverShownInCallback, "the caller's callback runs before the cover is hidden");
        Assert.False(cover.GameObject.ActiveSelf);
        Assert.False(fader.IsFadingOut);
    }

    [Fact]
    public void Starting_one_direction_cancels_the_other_and_its_callback_never_runs()
    {
        using var game = new SceneHarness();
        FadeController fader = Fader();
        game.StepFrames(1);
        var calls = new List<string>();

        FadeController.FadeIn(() => calls.Add("in"), 2f);
        // Both calls fall in the same frame, so the second has to drop the first one's callback as
        // well as its movement. One second is twice what speed 2 needs.
        FadeController.FadeOut(() => calls.Add("out"), 2f);
        game.StepSeconds(1f);

        Assert.Equal(new[] { "out" }, calls);
        Assert.False(fader.IsFadingIn);

        FadeController.FadeIn(() => calls.Add("in again"), 2f);
        // The level is back at 0 here, so a full rise at speed 2 takes 30 frames. Unlike after a
        // fade out, the cover stays active, since it is what hides the scene.
        game.StepFrames(30);
        Assert.Equal(new[] { "out", "in again" }, calls);
        Assert.True(fader.imgFade!.GameObject.ActiveSelf);
        Assert.Equal(1f, fader.imgFade.Color.A, 3);
    }

    [Fact]
    public void A_fade_towards_where_the_level_already_is_ends_on_the_next_frame()
    {
        using var game = new SceneHarness();
        Fader();
        game.StepFrames(1);
        int calledAt = -1;

        // A new fader starts at full level, so there is no distance to cover. The callback still
        // waits for the next frame instead of running inside the call.
        FadeController.FadeIn(() => calledAt = Time.FrameCount);
        game.StepFrames(1);

        Assert.Equal(Time.FrameCount, calledAt);
    }

    [Fact]
    public void Without_a_fader_fading_in_calls_back_at_once_and_fading_out_never()
    {
        using var game = new SceneHarness();
        bool fadedIn = false, fadedOut = false;

        // With no fader built, FadeIn still has to call back so that its caller can go on, while
        // FadeOut drops its callback.
        FadeController.FadeIn(() => fadedIn = true);
        FadeController.FadeOut(() => fadedOut = true);
        game.StepSeconds(2f);

        Assert.True(fadedIn);
        Assert.False(fadedOut);
    }

    [Fact]
    public void An_instant_fade_lands_on_the_next_frame_with_the_full_colour_winning_within_a_frame()
    {
        using var game = new SceneHarness();
        Canvas canvas = Canvas.Create();
        Image backdrop = RectTransform.Create("Backdrop", canvas.Transform).Stretch().GameObject.AddComponent<Image>();
        Fade fade = GameObject.Construct(() =>
        {
            Fade made = backdrop.GameObject.AddComponent<Fade>();
            made.bg = backdrop;
            made.fadedIn = new Color(0.2f, 0.1f, 0.4f, 0.7f);
            return made;
        });
        game.StepFrames(1);
        Assert.Same(fade, Fade.instance);

        // Neither call touches the colour until a frame passes. Then the results split: the
        // request for the full colour wins, but touch blocking follows the last call.
        fade.InstantFade(true);
        fade.InstantFade(false);
        Assert.Equal(Color.White, backdrop.Color);
        game.StepFrames(1);
        Assert.Equal(fade.fadedIn, backdrop.Color);
        Assert.False(backdrop.RaycastTarget, "the last call lets touches through");

        // Alone in its frame, the same call does clear the backdrop, so the earlier colour came
        // from the call it shared a frame with.
        fade.InstantFade(false);
        game.StepFrames(1);
        Assert.Equal(0f, backdrop.Color.A);

        GameObject.Destroy(fade.GameObject);
        game.StepFrames(1);
        Assert.Null(Fade.instance);
    }
}
