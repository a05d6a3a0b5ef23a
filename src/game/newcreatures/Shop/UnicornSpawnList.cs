/*
 * Builds a fixed table of creature data once, when the class is first used, and an index by type
 * over the same objects. Each row goes through Sold, Won or Bred, which settle the sale flag and
 * unlock kind and leave the construction to Make. All gives the rows in order, and Of finds one by
 * its type.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Zephlings;

/// <summary>
/// Every creature's spawn data, in shop order: the one place prices, sale and unlock kinds are authored. Small
/// creatures are the cheapest, tall ones cost more and flying ones most; creatures won in a game, bred in the
/// machine, handed out by the portal or given by the daily bonus are not for sale (Bred covers the portal's too).
/// </summary>
public static class UnicornSpawnList
{
    /// <summary>
    /// Row order is the order of All, and prices need not rise with it: TallChristmas at 600
    /// follows TallSubscription at 1600. A type may have one row only, because byType is keyed on
    /// it.
    /// </summary>
    private static readonly IReadOnlyList<UnicornSpawnData> all = new[]
    {
        Sold(UnicornTypes.SmallBlue, 50),
        Sold(UnicornTypes.SmallPinky, 80),
        Sold(UnicornTypes.SmallMint, 100),
        Sold(UnicornTypes.SmallPeach, 120),
        Sold(UnicornTypes.SmallPear, 140),
        Sold(UnicornTypes.SmallRosy, 160),
        Sold(UnicornTypes.SmallSnowy, 180),
        Sold(UnicornTypes.SmallChonky, 200),
        Sold(UnicornTypes.SmallFiery, 220),
        Sold(UnicornTypes.SmallStary, 250),
        Bred(UnicornTypes.SmallRainbow, 260),
        Sold(UnicornTypes.TallPinky, 300),
        Sold(UnicornTypes.TallOrange, 330),
        Sold(UnicornTypes.TallLocks, 360),
        Sold(UnicornTypes.TallPurple, 390),
        Sold(UnicornTypes.TallFluffy, 420),
        Sold(UnicornTypes.TallPonytail, 450),
        Sold(UnicornTypes.TallEmo, 480),
        Sold(UnicornTypes.TallFiery, 510),
        Sold(UnicornTypes.TallWavy, 540),
        Bred(UnicornTypes.TallRainbow, 560),
        Bred(UnicornTypes.TallRetro, 580),
        Sold(UnicornTypes.TallRainbow_IAP, 1200),
        Sold(UnicornTypes.TallMoonlight_IAP, 1400),
        Sold(UnicornTypes.TallSubscription, 1600),
        Bred(UnicornTypes.TallChristmas, 600),
        Sold(UnicornTypes.PegasieButterfly, 600),
        Sold(UnicornTypes.PegasieAmethyst, 650),
        Sold(UnicornTypes.PegasieSapphire, 700),
        Sold(UnicornTypes.PegasieCurly, 750),
        Won(UnicornTypes.PegasiePunky, 800, UnicornUnlockType.Basketball),
        Sold(UnicornTypes.PegasieSparky, 850),
        Won(UnicornTypes.PegasieSwirly, 900, UnicornUnlockType.Basketball),
        Bred(UnicornTypes.PegasieAngel, 950),
        Bred(UnicornTypes.PegasiePrincess, 1000),
        Bred(UnicornTypes.PegasieDragon, 1000),
        Won(UnicornTypes.PegasieGinger, 1000, UnicornUnlockType.ArcadeRoom),
        Bred(UnicornTypes.PegasieBee, 1000),
    };

    /// <summary>
    /// Must stay below the table: static initialisers run in textual order, so placed above it this
    /// would read null. A repeated type makes ToDictionary throw, and the class then fails to
    /// initialise.
    /// </summary>
    private static readonly IReadOnlyDictionary<UnicornTypes, UnicornSpawnData> byType = all.ToDictionary(data => data.unicornType);

    public static IReadOnlyList<UnicornSpawnData> All => all;

    /// <summary>
    /// Throws for a type without a row, such as None, instead of returning null.
    /// </summary>
    public static UnicornSpawnData Of(UnicornTypes type) =>
        byType.TryGetValue(type, out var data) ? data : throw new ArgumentOutOfRangeException(nameof(type), type, "no such creature");

    private static UnicornSpawnData Sold(UnicornTypes type, int price) => Make(type, price, true, UnicornUnlockType.Default);

    private static UnicornSpawnData Won(UnicornTypes type, int price, UnicornUnlockType unlock) => Make(type, price, false, unlock);

    /// <summary>
    /// Shares the Default unlock kind with Sold, so only canPurchase tells them apart: SmallRainbow
    /// keeps its price of 260 but cannot be bought.
    /// </summary>
    private static UnicornSpawnData Bred(UnicornTypes type, int price) => Make(type, price, false, UnicornUnlockType.Default);

    /// <summary>
    /// The pictures are passed as functions, so building the table paints nothing; each is painted
    /// when egg or grownUp is first read.
    /// </summary>
    private static UnicornSpawnData Make(UnicornTypes type, int price, bool canPurchase, UnicornUnlockType unlock) =>
        new(type.ToString(), type, () => CreaturePortraits.Egg(type), () => CreaturePortraits.Grown(type))
        {
            price = price,
            canPurchase = canPurchase,
            unlockType = unlock,
        };
}
