using System;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;

namespace Zephlings;

/// <summary>An emitter that runs while certain animations of its creature play, turned to the creature's facing.</summary>
public class UnicornParticleSystem : Behaviour
{
    private const float FLIPPED_ROTATION_Y = -3.1415927f;

    private Particle[] buffer = Array.Empty<Particle>();

    public ParticleEmitter? particles { get; set; }

    /// <summary>Plays only while the emitter is set to loop.</summary>
    public bool loopOnly { get; set; }

    /// <summary>Follows the creature's facing.</summary>
    public bool changeRotation { get; set; }

    /// <summary>The facing turns the emission shape about z; about y when off and <see cref="y"/> is on.</summary>
    public bool z { get; set; } = true;

    public bool y { get; set; }

    public float leftRotation { get; set; }

    public float rightRotation { get; set; }

    /// <summary>Also mirrors the particles themselves with the facing.</summary>
    public bool flip { get; set; }

    /// <summary>Stopping shortens the live particles by <see cref="lifetimeDecreaseRate"/>, so they fade out quickly.</summary>
    public bool decreaseLifetime { get; set; }

    public float lifetimeDecreaseRate { get; set; } = 0.5f;

    public bool IsPlaying { get; private set; }

    public void SetDirection(Direction dir)
    {
        if (dir == Direction.Neutral || !changeRotation || particles is null) return;
        bool right = dir == Direction.Right;
        float angle = right ? rightRotation : leftRotation;
        Vector3 shape = particles.ShapeRotation;
        if (z) particles.ShapeRotation = shape with { Z = angle };
        else if (y) particles.ShapeRotation = shape with { Y = angle };
        if (flip) particles.StartRotationY = right ? FLIPPED_ROTATION_Y : 0f;
    }

    public void Play()
    {
        if (particles is null || (loopOnly && !particles.Loop)) return;
        particles.Play();
        IsPlaying = true;
    }

    /// <summary>Stops emitting; the live particles finish, sooner when <see cref="decreaseLifetime"/> is on.</summary>
    public void Stop()
    {
        IsPlaying = false;
        particles?.Stop();
        if (decreaseLifetime) DecreaseParticleLifetime();
    }

    public virtual void LoopParticles(bool loop)
    {
        if (particles is not null) particles.Loop = loop;
    }

    public virtual void DecreaseParticleLifetime() => DecreaseLifetime(particles);

    /// <summary>
    /// Each live particle keeps remaining x rate / the emitter's start lifetime of its time. An emitter whose start
    /// lifetime is 0 has nothing to shorten and is left alone rather than divided by zero.
    /// </summary>
    public void DecreaseLifetime(ParticleEmitter? emitter)
    {
        if (emitter is null || emitter.StartLifetime <= 0f) return;
        if (buffer.Length < emitter.ParticleCount) buffer = new Particle[emitter.ParticleCount];
        int count = emitter.GetParticles(buffer);
        float factor = lifetimeDecreaseRate / emitter.StartLifetime;
        for (int i = 0; i < count; i++) buffer[i].RemainingLifetime *= factor;
        emitter.SetParticles(buffer, count);
    }
}
