/*
 * Checks the life of particle emitters: bursts, start delay, looping, prewarming, stop actions and
 * direct access to particles. The first two tests spawn the POOF template and follow it until it
 * has stopped; the last builds several differently configured emitters in one scene and steps them
 * together. StopListener counts stop notifications, and MainCamera supplies the view that the draw
 * list check relies on.
 */
using System.Linq;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Particles;

public sealed class ParticleTests
{
    /// <summary>
    /// A single burst of 12 at time zero with lives of 0.4 seconds, inside a duration of 0.5, so
    /// the effect is over soon after half a second.
    /// </summary>
    private static readonly Template POOF = new("Poof", () =>
    {
        var obj = new GameObject("Poof");
        ParticleEmitter e = obj.AddComponent<ParticleEmitter>();
        e.Loop = false;
        e.Duration = 0.5f;
        e.EmissionRate = 0f;
        e.StartLifetime = 0.4f;
        e.Bursts.Add(new ParticleBurst(0f, 12));
        return obj;
    });

    private sealed class StopListener : Behaviour
    {
        public int Heard { get; private set; }

        protected override void OnParticlesStopped() => Heard++;
    }

    private static Camera MainCamera()
    {
        var cam = new GameObject("cam") { Tag = Camera.MAIN_TAG };
        cam.Transform.Position = new Vector3(0, 0, -10);
        return cam.AddComponent<Camera>();
    }

    [Fact]
    public void An_emitter_with_a_destroy_stop_action_removes_its_object_after_its_last_particle()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        ParticleEmitter poof = ParticleEmitter.SpawnAt(POOF, new Vector3(2, 1, 0));
        poof.StopAction = ParticleStopAction.Destroy;
        h.StepFrames(1);

        Assert.Equal(12, poof.ParticleCount);
        Assert.True(h.DrawList.Items.Count(i => i.Owner == "Poof") >= 1);
        // The world point (2, 1) lands at 640 + 2 * 72 = 784 and 360 + 72 = 432, at 72 pixels per
        // unit from the screen centre. The tolerance of 40 pixels leaves room for a draw item that
        // is not centred on the emitter.
        Assert.Equal(new Vector2(640 + 2 * 72, 360 + 72), h.DrawList.Items.First(i => i.Owner == "Poof").Bounds.Center, new Vector2Comparer(40f));

        h.StepUntil(() => !EngineObjectExists(poof), 60, "the poof removes itself");
    }

    [Fact]
    public void A_callback_stop_action_tells_the_objects_behaviours_once_and_clearing_stops_at_once()
    {
        using var h = new SceneHarness(boot: false);
        ParticleEmitter poof = ParticleEmitter.SpawnAt(POOF, Vector3.Zero);
        poof.StopAction = ParticleStopAction.Callback;
        StopListener listener = poof.GameObject.AddComponent<StopListener>();

        // Well past the emission time of 0.5 plus the last life of 0.4, so one notification is due
        // and a repeat would show.
        h.StepSeconds(1.5f);
        Assert.Equal(1, listener.Heard);
        Assert.False(poof.IsPlaying);

        poof.Play();
        h.StepFrames(1);
        // Clearing removes the particles at once, so the second notification arrives within a
        // frame and does not wait for their lives to end.
        poof.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        h.StepFrames(1);
        Assert.Equal(2, listener.Heard);
        Assert.Equal(0, poof.ParticleCount);
    }

    [Fact]
    public void Delay_loop_prewarm_colours_children_and_particle_writes_behave()
    {
        using var h = new SceneHarness(boot: false);
        var obj = new GameObject("sparkles");
        ParticleEmitter main = obj.AddComponent<ParticleEmitter>();
        main.PlayOnAwake = false;
        main.StartDelay = 0.5f;
        main.EmissionRate = 20f;
        main.StartColor = Gradient.Of(Color.Red, Color.Blue);
        var child = new GameObject("child", obj.Transform);
        ParticleEmitter sub = child.AddComponent<ParticleEmitter>();
        // With PlayOnAwake off, the child can be playing later only because Play on its parent
        // reached it.
        sub.PlayOnAwake = false;
        var warm = new GameObject("warm").AddComponent<ParticleEmitter>();
        warm.Prewarm = true;
        var pulse = new GameObject("pulse").AddComponent<ParticleEmitter>();
        // Loops every 0.5 seconds with lives of 10, so no particle dies during the test. Bursts at
        // 0, 0.5 and 1.0 seconds give 3 * 5 = 15.
        pulse.Duration = 0.5f;
        pulse.EmissionRate = 0f;
        pulse.StartLifetime = 10f;
        pulse.Bursts.Add(new ParticleBurst(0f, 5));

        main.Play();
        h.StepSeconds(0.4f);
        Assert.Equal(0, main.ParticleCount);
        Assert.True(sub.IsPlaying, "play reaches child emitters");
        Assert.True(warm.ParticleCount >= 9, "a prewarmed emitter is full at once");
        h.StepSeconds(0.6f);
        // One second minus the delay of 0.5 leaves half a second at 20 per second, about 10
        // particles.
        Assert.InRange(main.ParticleCount, 8, 12);
        Assert.Equal(15, pulse.ParticleCount);

        var read = new Particle[main.ParticleCount];
        int n = main.GetParticles(read);
        // A blend of red and blue has no green, and its red and blue add up to about 1.
        Assert.All(read, p => Assert.True(p.Color.G == 0f && p.Color.R + p.Color.B > 0.99f));
        for (int i = 0; i < n; i++) read[i].Position = new Vector3(100, 0, 0);
        // The count limits what is taken from the array, so the emitter is left with one particle.
        main.SetParticles(read, 1);
        Assert.Equal(1, main.ParticleCount);
        main.GetParticles(read);
        Assert.Equal(100f, read[0].Position.X);
    }

    private static bool EngineObjectExists(Component c) => EngineObject.Exists(c.GameObject);

    private sealed class Vector2Comparer(float tolerance) : System.Collections.Generic.IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, so the hash is
        /// constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
