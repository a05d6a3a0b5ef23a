using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;

namespace Zephlings;

/// <summary>Plays a group of emitters at a point, for the dance game's interface.</summary>
public sealed class DanceUIParticle : Behaviour
{
    public List<ParticleEmitter> particles { get; } = new();

    public void Play(Vector3 uiPosition)
    {
        Transform.Position = uiPosition;
        foreach (ParticleEmitter emitter in particles) emitter.Play();
    }
}
