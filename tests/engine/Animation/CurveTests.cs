/*
 * Evaluates small curves and gradients at chosen times and compares the results with values worked
 * out by hand, including times outside the keys.
 */
using Engine.Animation;
using Engine.Rendering;
using Xunit;

namespace Zephlings.Tests.Engine.Animation;


public sealed class CurveTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 10f)]
    [InlineData(-1f, 0f)]
    public void A_linear_curve_is_a_straight_line_clamped_at_its_ends(float t, float expected)
    {
        Assert.Equal(expected, Curve.Linear(0f, 0f, 1f, 10f).Evaluate(t), 4);
    }

    [Fact]
    public void Flat_tangents_ease_in_and_out_and_wrap_modes_repeat_the_curve()
    {
        Curve ease = Curve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 4);
        Assert.True(ease.Evaluate(0.1f) < 0.1f && ease.Evaluate(0.9f) > 0.9f);

        Curve loop = Curve.Linear(0f, 0f, 2f, 1f);
        loop.PostWrap = CurveWrap.Loop;
        // 2.5 is 0.5 past the end of a curve 2 long. Looping reads it at 0.5, which gives 0.5 / 2
        // = 0.25; ping-pong runs back from the end to 1.5, which gives 0.75.
        Assert.Equal(0.25f, loop.Evaluate(2.5f), 4);
        loop.PostWrap = CurveWrap.PingPong;
        Assert.Equal(0.75f, loop.Evaluate(2.5f), 4);

        var bump = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        Assert.Equal(1f, bump.Evaluate(0.5f), 4);
        Assert.Equal(1f, bump.Length);
    }

    [Fact]
    public void A_gradient_blends_colour_and_alpha_keys_apart_or_steps_between_them()
    {
        Gradient g = new Gradient().AddColor(0f, Color.Red).AddColor(1f, Color.Blue).AddAlpha(0f, 1f).AddAlpha(0.5f, 0f);

        // Halfway between red and blue, while alpha has already reached its own last key at 0.5.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0f), g.Evaluate(0.5f));
        Assert.Equal(Color.Blue with { A = 0f }, g.Evaluate(2f));
        g.Stepped = true;
        // When stepped, 0.4 takes the key before it in both lists: red from 0 and alpha 1 from 0.
        Assert.Equal(Color.Red with { A = 1f }, g.Evaluate(0.4f));
    }
}
