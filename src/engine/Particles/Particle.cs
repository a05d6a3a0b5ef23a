using System.Numerics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>One live particle; read and written through <see cref="ParticleEmitter.GetParticles"/> and <see cref="ParticleEmitter.SetParticles"/>.</summary>
public struct Particle
{
    /// <summary>World position, or local to the emitter when it simulates in local space.</summary>
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;

    /// <summary>Diameter in world units.</summary>
    public float Size;

    /// <summary>Radians about z.</summary>
    public float Rotation;

    /// <summary>Radians about y: facing away draws the particle mirrored.</summary>
    public float RotationY;

    public float Lifetime;
    public float RemainingLifetime;
}
