/*
 * Tests a progress bar whose particle emitter rides on the edge of the fill. The first test sets
 * Value and lets frames animate the bar, which moves the emitter and stops it after a rest. The
 * second calls UpdateParticlesPos directly and steps no frames, to show that zero skips that
 * delay.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Particles;

public sealed class ProgressBarWithParticlesTests
{
    /// <summary>
    /// The two ends lie 100 units apart, so the emitter's local x reads as the fill in percent.
    /// Speed 1 fills the whole bar in one second.
    /// </summary>
    private static ProgressBarWithParticles MakeBar() => GameObject.Construct(() =>
    {
        RectTransform rect = RectTransform.Create("Coin Bar", Canvas.Create().Transform);
        var from = new GameObject("Empty End", rect.Transform);
        var to = new GameObject("Full End", rect.Transform);
        to.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        ParticleEmitter sparkles = new GameObject("Sparkles", rect.Transform).AddComponent<ParticleEmitter>();
        sparkles.PlayOnAwake = false;
        ProgressBarWithParticles bar = rect.GameObject.AddComponent<ProgressBarWithParticles>();
        bar.lerpFrom = from.Transform;
        bar.lerpTo = to.Transform;
        bar.targetPs = sparkles;
        bar.Speed = 1f;
        return bar;
    });

    [Fact]
    public void The_sparkles_follow_the_fill_edge_and_stop_half_a_second_after_it_rests()
    {
        using var h = new SceneHarness();
        ProgressBarWithParticles bar = MakeBar();
        h.StepFrames(1);
        Assert.False(bar.targetPs!.IsPlaying);

        bar.Value = 0.5f;
        h.StepSeconds(0.25f);
        Assert.True(bar.targetPs.IsPlaying);
        // After 0.25 s at speed 1 the fill is near 0.25, so x is near 25 and the bar is still on
        // its way to 0.5.
        Assert.InRange(bar.targetPs.Transform.LocalPosition.X, 20f, 26f);

        h.StepUntil(() => !bar.IsAnimating, 60, "the bar rests");
        // Checks at 0.45 s and 0.55 s after the bar rests close in on the half-second delay from
        // both sides.
        h.StepSeconds(0.45f);
        Assert.True(bar.isPlayingParticles);
        h.StepSeconds(0.1f);
        Assert.False(bar.isPlayingParticles);
        Assert.False(bar.targetPs.IsEmitting);
    }

    [Fact]
    public void A_value_of_zero_stops_the_sparkles_at_once()
    {
        using var h = new SceneHarness();
        ProgressBarWithParticles bar = MakeBar();
        // Any value above zero starts the sparkles, which gives the zero below something to stop.
        bar.UpdateParticlesPos(0.3f);
        Assert.True(bar.targetPs!.IsPlaying);

        bar.UpdateParticlesPos(0f);

        Assert.False(bar.isPlayingParticles);
        Assert.False(bar.targetPs.IsEmitting);
    }
}
