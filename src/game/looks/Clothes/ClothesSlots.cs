using System.Collections.Generic;

namespace Zephlings;

/// <summary>Skeleton slots the seasonal tint leaves alone while the creature wears any of <paramref name="dressUpItems"/>.</summary>
public sealed record ClothesSlots(IReadOnlyList<DressUpItem> dressUpItems, IReadOnlyList<string> slotsToIgnore);
