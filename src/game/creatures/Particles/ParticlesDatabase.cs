using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Utility;

namespace Zephlings;

/// <summary>The scene's particle effects by kind, played at a point.</summary>
public sealed class ParticlesDatabase : Singleton<ParticlesDatabase>
{
    /// <summary>Scene data.</summary>
    public List<ParticleType> particles { get; } = new();

    /// <summary>The first entry of <paramref name="type"/> plays there; no entry or no database, nothing.</summary>
    public static void PlayParticlesAt(ParticlesType type, Vector3 position, Transform? parent, bool destroyAfter)
    {
        if (GetParticles(type) is Template template) ParticlesPlayer.PlayParticlesAt(template, position, parent, destroyAfter);
    }

    /// <summary>The emitter template of the first entry of <paramref name="type"/>, or none.</summary>
    public static Template? GetParticles(ParticlesType type)
    {
        if (Instance is not ParticlesDatabase db) return null;
        foreach (ParticleType entry in db.particles)
            if (entry.type == type) return entry.ps;
        return null;
    }
}
