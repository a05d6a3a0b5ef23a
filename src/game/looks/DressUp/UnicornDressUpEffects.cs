using System.Collections.Generic;
using Engine.Objects;

namespace Zephlings;

/// <summary>The sparkles of the dressed creature, by the item type just put on.</summary>
public sealed class UnicornDressUpEffects : Behaviour
{
    /// <summary>Scene data.</summary>
    public List<DressUpCategoryParticles> particles { get; } = new();

    public void PlayClothesEffect(DressUpItemType type) => particles.Find(p => p.category == type)?.Play();
}
