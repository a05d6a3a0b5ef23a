/*
 * Derives the creature list from the UnicornTypes enum, one entry per value except None, fetching
 * both pictures while the list is built. All keeps the enum's value order, and Of looks up by
 * type.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Zephlings;

/// <summary>Every creature's spawn data, in shop order: the one place prices and unlock kinds are authored.</summary>
public static class UnicornSpawnList
{
    private static readonly IReadOnlyList<UnicornSpawnData> all = Enum.GetValues<UnicornTypes>()
        .Where(type => type != UnicornTypes.None)
        .Select(type => new UnicornSpawnData(type.ToString(), type) { egg = CreatureCardArt.Egg(type), grownUp = CreatureCardArt.GrownUp(type) })
        .ToList();

    /// <summary>
    /// Needs the list above to be initialised first; two enum names sharing one value would make it
    /// throw.
    /// </summary>
    private static readonly Dictionary<UnicornTypes, UnicornSpawnData> byType = all.ToDictionary(data => data.unicornType);

    public static IReadOnlyList<UnicornSpawnData> All => all;

    public static UnicornSpawnData Of(UnicornTypes type) =>
        byType.TryGetValue(type, out var data) ? data : throw new ArgumentOutOfRangeException(nameof(type), type, "no such creature");
}
