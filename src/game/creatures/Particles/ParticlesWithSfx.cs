using System.Collections.Generic;
using Engine.Audio;
using Engine.Particles;

namespace Zephlings;

/// <summary>One group of a <see cref="ParticleEffects"/>: emitters after a delay, with a sound and a delayed second sound.</summary>
public sealed class ParticlesWithSfx
{
    public float startDelay { get; set; }

    public List<ParticleEmitter> particles { get; set; } = new();

    public AudioClip? sfx { get; set; }

    /// <summary>Seconds between the first and the delayed sound.</summary>
    public float delay { get; set; }

    public AudioClip? delayedSfx { get; set; }

    public bool isSpatial { get; set; }
}
