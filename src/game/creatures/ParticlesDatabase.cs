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
        if (Instance is not ParticlesDatabase db) return;
        foreach (ParticleType entry in db.particles)
        {
            if (entry.type != type) continue;
            ParticlesPlayer.PlayParticlesAt(entry.ps, position, parent, destroyAfter);
            return;
        }
    }
}
