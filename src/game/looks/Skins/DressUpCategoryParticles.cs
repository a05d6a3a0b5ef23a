using System.Collections.Generic;
using Engine.Particles;

namespace Zephlings;

/// <summary>The particle emitters that celebrate putting on an item of one type.</summary>
public sealed class DressUpCategoryParticles
{
    public DressUpItemType category { get; set; }

    public List<ParticleEmitter> particles { get; set; } = new();

    public void Play()
    {
        foreach (ParticleEmitter emitter in particles) emitter.Play();
    }
}
