using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>One emitter of a creature kind and the animations it runs with.</summary>
public sealed class UnicornAnimationParticles
{
    /// <summary>The emitter's template.</summary>
    public Template<UnicornParticleSystem>? psPrefab { get; set; }

    public Transform? particlesParent { get; set; }

    public Vector3 particlesPos { get; set; }

    /// <summary>The semantic requests that run it; empty means every request.</summary>
    public List<Animations> anims { get; set; } = new();

    /// <summary>The concrete animations that run it; empty means every animation.</summary>
    public List<ZephlingAnimation> zephlingAnims { get; set; } = new();

    /// <summary>Animations between two that run it, during which it keeps going.</summary>
    public List<ZephlingAnimation> transitionalAnims { get; set; } = new();

    /// <summary>The emitter made for the creature, once bound.</summary>
    public UnicornParticleSystem? particles { get; private set; }

    /// <summary>Binds the made emitter, facing as the creature's transform does.</summary>
    public void SetParticles(UnicornParticleSystem system, Transform? creature)
    {
        particles = system;
        system.Transform.LocalPosition = particlesPos;
        Vector3 s = system.Transform.LocalScale;
        float sign = creature is not null && creature.LocalScale.X < 0f ? -1f : 1f;
        system.Transform.LocalScale = s with { X = MathF.Abs(s.X) * sign };
    }

    public void TryPlay(Animations anim, bool loop, Direction direction)
    {
        if (particles is null) return;
        if (anims.Count > 0 && !anims.Contains(anim))
        {
            particles.Stop();
            return;
        }
        Start(loop, direction);
        particles.Play();
    }

    public void TryPlay(ZephlingAnimation anim, bool loop, Direction direction)
    {
        if (particles is null) return;
        if (zephlingAnims.Count == 0 || zephlingAnims.Contains(anim))
        {
            Start(loop, direction);
            if (!particles.IsPlaying) particles.Play();
        }
        else if (!transitionalAnims.Contains(anim)) particles.Stop();
    }

    private void Start(bool loop, Direction direction)
    {
        particles!.LoopParticles(loop);
        particles.SetDirection(direction);
    }
}
