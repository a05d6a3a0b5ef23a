/*
 * Passes loop and fade calls on to companion emitters once the base class has handled its own.
 */
using System.Collections.Generic;
using Engine.Particles;

namespace Zephlings;

/// <summary>A creature emitter whose companions loop and fade with it.</summary>
public sealed class UnicornMultipleParticleSystem : UnicornParticleSystem
{
    public List<ParticleEmitter> otherParticles { get; set; } = new();

    public override void LoopParticles(bool loop)
    {
        base.LoopParticles(loop);
        foreach (ParticleEmitter other in otherParticles) other.Loop = loop;
    }

    /// <summary>
    /// The inherited Stop reaches this override when decreaseLifetime is on; the shared rate is
    /// divided by each companion's own start lifetime.
    /// </summary>
    public override void DecreaseParticleLifetime()
    {
        base.DecreaseParticleLifetime();
        foreach (ParticleEmitter other in otherParticles) DecreaseLifetime(other);
    }
}
