/*
 * Hands one play or scale command to each assigned emitter; both public calls pass the same
 * emptiness check first.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Platform;

namespace Zephlings;

/// <summary>Plays or rescales a fixed set of emitters.</summary>
public sealed class ParticlesController : Behaviour
{
    public const string NOT_FOUND_MESSAGE = "Particles not found ";

    public ParticleEmitter[] particles { get; set; } = System.Array.Empty<ParticleEmitter>();

    public void Play()
    {
        if (!HasParticles()) return;
        foreach (ParticleEmitter emitter in particles) emitter.Play();
    }

    public void SetScale(Vector3 scale)
    {
        if (!HasParticles()) return;
        foreach (ParticleEmitter emitter in particles) emitter.Transform.LocalScale = scale;
    }

    /// <summary>
    /// An empty array is logged with this object's name and reported as false, so the callers
    /// return without touching an emitter.
    /// </summary>
    private bool HasParticles()
    {
        if (particles.Length > 0) return true;
        Log.Error(NOT_FOUND_MESSAGE + Name);
        return false;
    }
}
