/*
 * Creates the star bursts and groups them into a celebration that a machine can play. Burst makes
 * a child object with an emitter that stays silent until it is started, and Celebration puts one
 * such emitter in the start group and one in the end group of a ParticleEffects component, which
 * it returns for the caller to keep.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Particles;

namespace Zephlings;

/// <summary>The arcade's celebration: a burst of golden and pink stars.</summary>
public static class ArcadeEffects
{
    public const int BURST_COUNT = 24;

    public static ParticleEmitter Burst(Transform parent, Vector3 local)
    {
        var obj = new GameObject("StarBurst", parent);
        obj.Transform.LocalPosition = local;
        ParticleEmitter emitter = obj.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.Loop = false;
        emitter.Duration = 1f;
        // With no steady emission and no loop, the stars come only from the single burst at time
        // zero.
        emitter.EmissionRate = 0f;
        emitter.Bursts.Add(new ParticleBurst(0f, BURST_COUNT));
        emitter.SpreadAngle = 360f;
        emitter.StartSpeed = 3f;
        emitter.SpeedSpread = 1.2f;
        emitter.StartLifetime = 0.9f;
        emitter.StartSize = 0.3f;
        emitter.StartColor = new ParticleColor(Engine.Animation.Gradient.Of(Palette.Sunny, Palette.Bubblegum));
        emitter.SortingOrder = RoomLayers.FRONT_ORDER;
        return emitter;
    }

    /// <summary>A celebration of bursts for a machine, played by <see cref="ParticleEffects"/>.</summary>
    public static ParticleEffects Celebration(Transform parent, Vector3 local)
    {
        // The component goes on the parent's own object, so each call adds another component and
        // two more emitters.
        ParticleEffects effects = parent.GameObject.AddComponent<ParticleEffects>();
        effects.startParticles.particles.Add(Burst(parent, local));
        // The end burst sits 0.8 higher: for the hockey table's height of 2.2 that is 3.0.
        effects.endParticles.particles.Add(Burst(parent, local + new Vector3(0f, 0.8f, 0f)));
        effects.endParticles.startDelay = 0.4f;
        return effects;
    }
}
