/*
 * Checks the flight of a reward star, whose alpha and position both follow a curve over a fixed
 * time. A star is built on a bare canvas without the dance stage, given its end point and curve,
 * and stepped one frame so that it sets itself up. Activate then starts the flight, the harness
 * steps frames, and the expected values are worked out from the same curve. ResetStar undoes a
 * flight, but has an effect only once the star has been activated.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance;

public sealed class AnimatedStarTests
{
    private const float FLIGHT = 0.105f;

    /// <summary>The flight samples its curve when it starts and on each frame after, while the time before the frame is short of <see cref="FLIGHT"/>.</summary>
    private const int LAST_SAMPLE = 6;

    private static readonly Vec3Comparer Near = new(1e-3f);
    /// <summary>
    /// A local position. The end object and the star share the canvas as parent, so the two can be
    /// compared and interpolated directly.
    /// </summary>
    private static readonly Vector3 END = new(100f, -40f, 0f);

    /// <summary>Rises past full, then settles short of it: the alpha and the place tell the clamp apart.</summary>
    private static Curve Overshoot() => new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.6f), new Keyframe(1f, 0.8f));

    private static DancingMinigameAnimatedStar Star(SceneHarness game)
    {
        Canvas canvas = Canvas.Create("Canvas");
        var end = new GameObject("End", canvas.Transform);
        end.Transform.LocalPosition = END;
        RectTransform rect = RectTransform.Create("Star", canvas.Transform);
        // Starts out white so that the clear colour asserted after setup is shown to be the star's
        // own doing.
        rect.GameObject.AddComponent<Image>().Color = Color.White;
        DancingMinigameAnimatedStar star = rect.GameObject.AddComponent<DancingMinigameAnimatedStar>();
        star.time = FLIGHT;
        star.curve = Overshoot();
        star.goToTransform = end.Transform;
        star.disabledStar = DanceRewardArt.ResultStar(false);
        game.StepFrames(1);
        return star;
    }

    /// <summary>
    /// Frame 0 reads the sample taken by Activate itself, before any frame runs. The last two cases
    /// expect the same values, as the star stands still after its final sample.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(LAST_SAMPLE)]
    [InlineData(LAST_SAMPLE + 1)]
    public void Each_frame_the_alpha_follows_the_curve_unclamped_at_the_time_before_it_and_the_place_follows_it_clamped(int frame)
    {
        using var game = new SceneHarness();
        DancingMinigameAnimatedStar star = Star(game);
        Assert.Equal(Color.Clear, star.image!.Color);
        Vector3 start = star.Transform.LocalPosition;

        star.Activate(true);
        game.StepFrames(frame);

        // The frame number is capped, so frame 7 is expected to match frame 6. If the curve gives
        // 1.2, the alpha is stored as 1.2, while the place uses 1 and stays at END without passing
        // it.
        float v = Overshoot().Evaluate(System.Math.Min(frame, LAST_SAMPLE) * SceneHarness.FRAME / FLIGHT);
        Assert.Equal(v, star.image.Color.A, 4);
        Assert.Equal(start + (END - start) * System.Math.Clamp(v, 0f, 1f), star.Transform.LocalPosition, Near);
    }

    [Fact]
    public void The_flight_ends_without_a_snap_to_its_end_and_a_reset_puts_an_activated_star_back_unseen()
    {
        using var game = new SceneHarness();
        DancingMinigameAnimatedStar star = Star(game);
        Vector3 start = star.Transform.LocalPosition;
        // Paints the star visible before it is activated, so that a reset which wrongly acted on
        // it would turn it clear. The colour is then put back by hand for the flight.
        star.image!.Color = Color.White;
        star.ResetStar();
        Assert.Equal(Color.White, star.image.Color);
        star.image.Color = Color.Clear;

        star.Activate(false);
        game.StepFrames(30);

        // Passing false to Activate swaps in the disabled picture, but the star still flies.
        Assert.Same(star.disabledStar, star.image.Sprite);
        float last = Overshoot().Evaluate(LAST_SAMPLE * SceneHarness.FRAME / FLIGHT);
        Assert.Equal(last, star.image.Color.A, 4);
        Assert.NotEqual(END, star.Transform.LocalPosition);
        // Uses the last sample without a clamp, which works only while that sample lies between 0
        // and 1. If FLIGHT or the curve changes so that it ends above 1, this line needs the clamp
        // used in the test above.
        Assert.Equal(start + (END - start) * last, star.Transform.LocalPosition, Near);

        star.ResetStar();
        Assert.False(star.activated);
        Assert.Equal(start, star.Transform.LocalPosition);
        Assert.Equal(Color.Clear, star.image.Color);
    }
}
