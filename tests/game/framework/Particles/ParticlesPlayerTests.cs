/*
 * Tests ParticlesPlayer with one short burst and the three ways it can end: the object destroys
 * itself, a callback runs, or an error is logged because nobody subscribed. SPARKLES builds the
 * emitter, a ParticlesPlayer method spawns and plays it, and the test steps well past the burst's
 * end before checking.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Particles;

public sealed class ParticlesPlayerTests
{
    /// <summary>
    /// The burst is the only source of particles, as the emission rate is zero. Without looping, a
    /// 0.2 s duration and a 0.3 s lifetime end it well inside the second each test waits.
    /// </summary>
    private static readonly Template SPARKLES = new("Sparkles", () =>
    {
        var obj = new GameObject("Sparkles");
        ParticleEmitter emitter = obj.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.Loop = false;
        emitter.Duration = 0.2f;
        emitter.EmissionRate = 0f;
        emitter.StartLifetime = 0.3f;
        emitter.Bursts.Add(new ParticleBurst(0f, 8));
        return obj;
    });

    [Fact]
    public void A_burst_played_to_destroy_itself_is_gone_after_it_stops()
    {
        using var h = new SceneHarness();
        var parent = new GameObject("Room");
        parent.Transform.Position = new Vector3(1f, 0f, 0f);

        ParticleEmitter emitter = ParticlesPlayer.PlayParticlesAt(SPARKLES, new Vector3(2f, 3f, 0f), parent.Transform, destroyAfterPlaying: true);

        Assert.Same(parent.Transform, emitter.Transform.Parent);
        // The position is in world space: were it relative to the parent at x = 1, the emitter
        // would stand at x = 3.
        Assert.Equal(new Vector3(2f, 3f, 0f), emitter.Transform.Position);
        h.StepFrames(2);
        Assert.True(emitter.ParticleCount > 0);
        h.StepSeconds(1f);
        Assert.True(emitter.GameObject == null);
    }

    [Fact]
    public void A_burst_with_a_callback_reports_its_end_once_and_stays()
    {
        using var h = new SceneHarness();
        int stops = 0;

        ParticleEmitter emitter = ParticlesPlayer.PlayParticlesCallback(SPARKLES, Vector3.Zero, null, () => stops++);
        h.StepSeconds(1.5f);

        Assert.Equal(1, stops);
        // With a callback, the spawned object isn't destroyed, so it stays after it has stopped.
        Assert.False(emitter.GameObject == null);
    }

    [Fact]
    public void A_stop_callback_without_subscribers_logs_an_error()
    {
        using var h = new SceneHarness();
        ParticleEmitter emitter = ParticlesPlayer.PlayParticlesAt(SPARKLES, Vector3.Zero, null, destroyAfterPlaying: false);
        emitter.GameObject.AddComponent<ParticlesCallback>();
        // Set by hand while the burst is still running, so that its stop reaches a
        // ParticlesCallback that has no subscribers.
        emitter.StopAction = ParticleStopAction.Callback;

        h.StepSeconds(1f);

        Assert.True(h.Log.Contains("Particles played with empty callback. This might be inefficient", LogLevel.Error));
    }
}
