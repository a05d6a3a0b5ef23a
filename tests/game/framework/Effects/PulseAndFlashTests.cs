/*
 * Checks the pulsing of LerpScale and the flashing of LerpColor: how long cycles last, how a cycle
 * count ends them, what a delay shows meanwhile and what EndLerp leaves behind. Make builds an
 * effect on a fresh object, and the test calls StartLerp and steps frames. Both effects share the
 * same cycle length, so many expectations are multiples of 25 frames. They differ when stopped
 * early: a pulse keeps its current scale, while a flash goes back to its start colour.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Effects;

public sealed class PulseAndFlashTests
{
    /// <summary>
    /// The settings are applied inside the Construct callback, before the effect is handed back.
    /// Without a configure action the effect keeps its defaults.
    /// </summary>
    private static T Make<T>(Action<T>? configure = null) where T : Behaviour, new() =>
        GameObject.Construct(() =>
        {
            T effect = new GameObject(typeof(T).Name).AddComponent<T>();
            configure?.Invoke(effect);
            return effect;
        });

    // A cycle is 2.01 timer units at 5 units a second: 25 frames at 60 fps.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_pulse_runs_for_its_count_and_stops_near_its_start_scale(int count)
    {
        using var h = new SceneHarness();
        LerpScale pulse = Make<LerpScale>(p => p.lerpCount = count);
        pulse.StartLerp();
        float biggest = 0f;

        int frames = h.StepUntil(() =>
        {
            biggest = MathF.Max(biggest, pulse.Transform.LocalScale.X);
            return !pulse.IsRunning;
        }, 200, "the pulse ends");

        // 2.01 units at 5 a second last 0.402 seconds, or 24.12 frames, and a cycle ends on a
        // whole frame, the 25th. Three cycles take 75.
        Assert.Equal(25 * count, frames);
        Assert.InRange(biggest, 1.045f, 1.05f);
        Assert.InRange(pulse.Transform.LocalScale.X, 1f, 1.005f);
        h.StepSeconds(1f);
        Assert.InRange(pulse.Transform.LocalScale.X, 1f, 1.005f);
    }

    [Fact]
    public void A_pulse_with_count_zero_never_ends()
    {
        using var h = new SceneHarness();
        // Zero means no limit, not no pulses.
        LerpScale pulse = Make<LerpScale>(p => p.lerpCount = 0);
        pulse.StartLerp();

        h.StepSeconds(10f);

        Assert.True(pulse.IsRunning);
        // Ten seconds are 600 frames, which makes 24 full cycles: the counter goes on although
        // nothing ends the pulse.
        Assert.Equal(600 / 25, pulse.lerpCounter);
    }

    [Fact]
    public void A_delayed_pulse_hides_the_object_until_its_delay_then_twinkles()
    {
        using var h = new SceneHarness();
        LerpScale pulse = Make<LerpScale>(p => p.lerpCount = 3);
        pulse.StartLerp(0.5f);

        h.StepSeconds(0.45f);
        // During the delay the scale is zero, not the start scale, so the object cannot be seen
        // before its turn.
        Assert.Equal(Vector3.Zero, pulse.Transform.LocalScale);
        Assert.Equal(LerpState.Delay, pulse.lerpState);
        h.StepSeconds(0.1f);
        Assert.Equal(LerpState.RandomScale, pulse.lerpState);
        h.StepSeconds(0.45f);
        // The time is now 1 second, half a second past the delay and so more than one 0.402-second
        // cycle. The end scale has therefore been replaced by a random one.
        Assert.NotEqual(new Vector3(1.05f), pulse.endScale);
        Assert.InRange(pulse.endScale.X, -0.21f, 0.21f);
    }

    [Fact]
    public void EndLerp_leaves_the_scale_where_it_is()
    {
        using var h = new SceneHarness();
        LerpScale pulse = Make<LerpScale>();
        pulse.StartLerp();
        h.StepSeconds(0.2f);
        Vector3 mid = pulse.Transform.LocalScale;

        pulse.EndLerp();
        h.StepFrames(5);

        Assert.Equal(mid, pulse.Transform.LocalScale);
        // At 0.2 seconds the pulse is near its peak, so this proves it was stopped away from its
        // start scale.
        Assert.True(mid.X > 1.02f);
    }

    [Fact]
    public void A_flash_lasts_0_4_seconds_per_cycle_and_ends_on_the_start_colour()
    {
        using var h = new SceneHarness();
        SpriteRenderer sprite = new GameObject("Coin").AddComponent<SpriteRenderer>();
        LerpColor flash = Make<LerpColor>(f =>
        {
            f.sprite = sprite;
            f.lerpCount = 2;
        });
        flash.StartLerp();

        // Twelve frames bring the timer to about 1 of 2.01, the middle of the cycle, where white
        // has turned almost fully red.
        h.StepSeconds(0.2f);
        Assert.Equal(1f, sprite.Color.R);
        Assert.InRange(sprite.Color.G, 0f, 0.05f);
        int frames = h.StepUntil(() => flash.lerpState == LerpState.Neutral, 100, "the flash ends");

        // The 12 frames stepped above belong to the flash as well, so both parts together must
        // make two cycles of 25.
        Assert.Equal(2 * 25, frames + 12);
        Assert.Equal(Color.White, sprite.Color);
    }

    [Fact]
    public void EndLerp_restores_the_start_colour_in_the_middle_of_a_cycle()
    {
        using var h = new SceneHarness();
        SpriteRenderer sprite = new GameObject("Bar").AddComponent<SpriteRenderer>();
        LerpColor flash = Make<LerpColor>(f =>
        {
            f.sprite = sprite;
            f.startColor = Color.Blue;
            // With no limit on the cycles, the return to blue can come from EndLerp alone.
            f.lerpCount = 0;
        });
        flash.StartLerp();
        h.StepSeconds(0.15f);
        Assert.NotEqual(Color.Blue, sprite.Color);

        flash.EndLerp();

        // Checked before another frame is stepped, so EndLerp itself must write the colour. The
        // frames after it show that no later update overwrites it.
        Assert.Equal(Color.Blue, sprite.Color);
        h.StepFrames(3);
        Assert.Equal(Color.Blue, sprite.Color);
    }

    [Fact]
    public void A_delayed_flash_waits_for_its_delay()
    {
        using var h = new SceneHarness();
        SpriteRenderer sprite = new GameObject("Bar").AddComponent<SpriteRenderer>();
        LerpColor flash = Make<LerpColor>(f => f.sprite = sprite);
        flash.StartLerp(1f);

        h.StepSeconds(0.95f);
        // Unlike a delayed pulse, a delayed flash leaves its object visible and unchanged while it
        // waits.
        Assert.Equal(Color.White, sprite.Color);
        h.StepSeconds(0.25f);
        Assert.NotEqual(Color.White, sprite.Color);
    }
}
