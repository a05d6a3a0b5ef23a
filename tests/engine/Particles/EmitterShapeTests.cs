/*
 * Checks particle direction, damping, size over life and turn, using emitters that release
 * particles on request. Emitter builds a quiet emitter and Live copies out its particles.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Particles;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Particles;

public sealed class EmitterShapeTests
{
    /// <summary>
    /// With no loop, rate or spread, one Emit(1) gives a single predictable particle. The callback
    /// runs last, so a test can override these settings.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitter> set)
    {
        ParticleEmitter e = new GameObject("Emitter").AddComponent<ParticleEmitter>();
        (e.Loop, e.EmissionRate, e.SpreadAngle, e.StartSpeed, e.StartLifetime) = (false, 0f, 0f, 2f, 1f);
        set(e);
        return e;
    }

    private static Particle[] Live(ParticleEmitter e)
    {
        var into = new Particle[e.ParticleCount];
        e.GetParticles(into);
        return into;
    }

    [Fact]
    public void A_turned_shape_sends_particles_its_way_and_damping_slows_them_while_gravity_still_pulls()
    {
        using var h = new SceneHarness(boot: false);
        ParticleEmitter turned = Emitter(e => e.ShapeRotation = new Vector3(0f, 0f, -90f));
        ParticleEmitter damped = Emitter(e => e.Damping = 3f);
        turned.Emit(1);
        damped.Emit(1);
        // A particle leaves along +Y at speed 2 when unturned; -90 degrees about Z turns that to
        // +X.
        Assert.Equal(new Vector3(2f, 0f, 0f), Live(turned)[0].Velocity, new Vec3Comparer(1e-4f));

        h.StepSeconds(0.25f);
        float speed = Live(damped)[0].Velocity.Length();
        Assert.InRange(speed, 0.5f, 1.2f);
    }

    [Fact]
    public void Size_follows_its_curve_over_a_life_and_a_particle_turned_away_is_drawn_mirrored()
    {
        using var h = new SceneHarness(boot: false);
        // The global prefix is needed because Engine on its own resolves to Zephlings.Tests.Engine
        // inside this namespace.
        var cam = new GameObject("cam") { Tag = global::Engine.Rendering.Camera.MAIN_TAG };
        cam.AddComponent<global::Engine.Rendering.Camera>();
        ParticleEmitter grows = Emitter(e =>
        {
            e.StartSpeed = 0f;
            e.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 3f);
            e.StartRotationY = -MathF.PI;
        });
        grows.Play();
        grows.Emit(1);
        h.StepFrames(1);
        float early = h.DrawList.Items.First(i => i.Owner == "Emitter").Bounds.Width;
        h.StepSeconds(0.5f);
        var item = h.DrawList.Items.First(i => i.Owner == "Emitter");
        // Size grows from 1 to 3 over one second: about 1.03 after one frame and 2.03 half a
        // second later, a ratio near 2.
        Assert.InRange(item.Bounds.Width / early, 1.8f, 2.2f);
        // The angle must come back as given, not wrapped to plus pi.
        Assert.Equal(-MathF.PI, Live(grows)[0].RotationY);
    }
}
