using System.Collections.Generic;

namespace Zephlings;

/// <summary>The animation-bound emitters of one creature kind.</summary>
public sealed class UnicornParticles
{
    public UnicornTypes unicornType { get; set; }

    public List<UnicornAnimationParticles> animParticles { get; set; } = new();
}
