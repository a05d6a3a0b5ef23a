/*
 * Maps each kind to its look through one fixed table, which the card painter reads for its
 * colours. Of never fails on an unlisted type: it builds a plain Snow look with a single Lilac
 * hair colour. Has and Kinds report only what is in the table, so they tell a listed kind from one
 * that merely gets the fallback. HairColour takes the remainder by the number of hair colours, so
 * callers can count past the end: with two colours, index 3 gives the second one.
 */
using System.Collections.Generic;
using Engine.Rendering;
using static Zephlings.Palette;

namespace Zephlings;

/// <summary>Every kind's colours, hair, markings and wings, in one table.</summary>
public static class CreatureLooks
{
    /// <summary>
    /// The bare colour names come from Palette through the static using. Pattern, pattern colour,
    /// wing style and wing colour are optional and follow in that order; a row that skips the
    /// pattern must name Wings and WingColor, as PegasieAngel does, while PegasieCurly gives all
    /// four by position. Each hair array needs at least one colour, because HairColour divides by
    /// its length. Entries are set through the indexer, so a repeated key would silently replace
    /// the earlier row instead of throwing. A new kind needs a row here, or it quietly gets the
    /// plain look from Of.
    /// </summary>
    private static readonly IReadOnlyDictionary<UnicornTypes, CreatureLook> Table = new Dictionary<UnicornTypes, CreatureLook>()
    {
        [UnicornTypes.SmallBlue] = new(Sky, new[] { Cornflower, Midnight }, HairStyle.Short, Butter, Cornflower, CoatPattern.Spots, Snow),
        [UnicornTypes.SmallChonky] = new(Cocoa, new[] { Cream, Peach }, HairStyle.Fluffy, Rose, Plum, CoatPattern.Socks, Cream, Plumpness: 1.18f),
        [UnicornTypes.SmallFiery] = new(Coral, new[] { Sunny, Tangerine, Cherry }, HairStyle.Spiky, Gold, Berry),
        [UnicornTypes.SmallMint] = new(Mint, new[] { Teal, Aqua }, HairStyle.Curly, Rose, Teal, CoatPattern.Spots, Aqua),
        [UnicornTypes.SmallPeach] = new(Peach, new[] { Cream, Coral }, HairStyle.Wavy, Mint, Coral),
        [UnicornTypes.SmallPear] = new(Pear, new[] { Sunny, Leaf }, HairStyle.Ponytail, Peach, Pine, CoatPattern.Spots, Leaf),
        [UnicornTypes.SmallPinky] = new(Rose, new[] { Bubblegum, Berry }, HairStyle.Long, Butter, Berry, CoatPattern.Hearts, Bubblegum),
        [UnicornTypes.SmallRainbow] = new(Snow, new[] { Cherry, Tangerine, Sunny, Leaf, Cornflower, Violet }, HairStyle.Long, Gold, Lavender),
        [UnicornTypes.SmallRosy] = new(Blush, new[] { Berry, Rose }, HairStyle.Curly, Cream, Berry, CoatPattern.Hearts, Rose),
        [UnicornTypes.SmallSnowy] = new(Snow, new[] { Sky, Silver }, HairStyle.Fluffy, Sky, Cornflower, CoatPattern.Stars, Sky),
        [UnicornTypes.SmallStary] = new(Midnight, new[] { Gold, Butter }, HairStyle.Swirly, Gold, Lavender, CoatPattern.Stars, Gold),
        [UnicornTypes.TallEmo] = new(Slate, new[] { Plum, Midnight }, HairStyle.Emo, Silver, Plum),
        [UnicornTypes.TallFiery] = new(Tangerine, new[] { Cherry, Sunny, Coral }, HairStyle.Spiky, Sunny, Cherry),
        [UnicornTypes.TallFluffy] = new(Cream, new[] { Bubblegum, Rose, Lavender }, HairStyle.Fluffy, Lavender, Bubblegum),
        [UnicornTypes.TallLocks] = new(Butter, new[] { Cocoa, Ginger }, HairStyle.Locks, Mint, Cocoa, CoatPattern.Socks, Cocoa),
        [UnicornTypes.TallOrange] = new(Ginger, new[] { Cream, Butter }, HairStyle.Short, Mint, Berry, CoatPattern.Spots, Cream),
        [UnicornTypes.TallPinky] = new(Bubblegum, new[] { Lavender, Rose }, HairStyle.Wavy, Butter, Plum),
        [UnicornTypes.TallPonytail] = new(Lilac, new[] { Violet, Bubblegum }, HairStyle.Ponytail, Rose, Violet),
        [UnicornTypes.TallPurple] = new(Lavender, new[] { Plum, Violet }, HairStyle.Long, Gold, Plum, CoatPattern.Stars, Snow),
        [UnicornTypes.TallRainbow] = new(Snow, new[] { Cherry, Tangerine, Sunny, Leaf, Cornflower, Violet }, HairStyle.Wavy, Rose, Cornflower),
        [UnicornTypes.TallWavy] = new(Aqua, new[] { Cornflower, Lavender }, HairStyle.Wavy, Peach, Teal),
        [UnicornTypes.TallRetro] = new(Teal, new[] { Sunny, Tangerine }, HairStyle.Swirly, Rose, Plum, CoatPattern.Stripes, Aqua),
        [UnicornTypes.TallRainbow_IAP] = new(Cream, new[] { Bubblegum, Sunny, Aqua, Lavender }, HairStyle.Curly, Gold, Gold, CoatPattern.Stars, Bubblegum),
        [UnicornTypes.TallMoonlight_IAP] = new(Midnight, new[] { Silver, Lavender }, HairStyle.Long, Silver, Silver, CoatPattern.Stars, Silver),
        [UnicornTypes.TallSubscription] = new(Gold, new[] { Berry, Bubblegum }, HairStyle.Ponytail, Snow, Berry, CoatPattern.Hearts, Snow),
        [UnicornTypes.TallChristmas] = new(Snow, new[] { Cherry, Pine }, HairStyle.Curly, Cherry, Pine, CoatPattern.Stripes, Cherry),
        [UnicornTypes.PegasieAmethyst] = new(Lavender, new[] { Plum, Violet }, HairStyle.Curly, Silver, Plum, Wings: WingStyle.Feather, WingColor: Lilac),
        [UnicornTypes.PegasieAngel] = new(Snow, new[] { Gold, Butter }, HairStyle.Wavy, Gold, Gold, Wings: WingStyle.Feather, WingColor: Snow),
        [UnicornTypes.PegasieButterfly] = new(Rose, new[] { Violet, Bubblegum }, HairStyle.Long, Sunny, Violet, Wings: WingStyle.Butterfly, WingColor: Aqua),
        [UnicornTypes.PegasieCurly] = new(Mint, new[] { Bubblegum, Rose }, HairStyle.Curly, Butter, Teal, CoatPattern.Spots, Snow, WingStyle.Feather, Snow),
        [UnicornTypes.PegasieDragon] = new(Leaf, new[] { Teal, Pine }, HairStyle.Spiky, Sunny, Pine, CoatPattern.Spots, Pear, WingStyle.Dragon, Sunny),
        [UnicornTypes.PegasiePrincess] = new(Bubblegum, new[] { Gold, Butter }, HairStyle.Long, Gold, Berry, CoatPattern.Hearts, Rose, WingStyle.Feather, Rose),
        [UnicornTypes.PegasiePunky] = new(Slate, new[] { Bubblegum, Berry }, HairStyle.Spiky, Bubblegum, Midnight, CoatPattern.Stars, Bubblegum, WingStyle.Dragon, Lavender),
        [UnicornTypes.PegasieSapphire] = new(Cornflower, new[] { Midnight, Sky }, HairStyle.Wavy, Silver, Midnight, CoatPattern.Stars, Snow, WingStyle.Feather, Sky),
        [UnicornTypes.PegasieSparky] = new(Sunny, new[] { Tangerine, Cherry }, HairStyle.Spiky, Sky, Tangerine, CoatPattern.Stars, Snow, WingStyle.Butterfly, Tangerine),
        [UnicornTypes.PegasieSwirly] = new(Peach, new[] { Aqua, Lavender }, HairStyle.Swirly, Mint, Teal, Wings: WingStyle.Feather, WingColor: Aqua),
        [UnicornTypes.PegasieBee] = new(Butter, new[] { Midnight, Cocoa }, HairStyle.Short, Midnight, Midnight, CoatPattern.Stripes, Midnight, WingStyle.Bee, Sky),
        [UnicornTypes.PegasieGinger] = new(Ginger, new[] { Cherry, Coral }, HairStyle.Locks, Cream, Cocoa, CoatPattern.Socks, Cream, WingStyle.Feather, Cream),
    };

    /// <summary>The look of <paramref name="type"/>; <see cref="UnicornTypes.None"/> has a plain look so nothing fails on it.</summary>
    public static CreatureLook Of(UnicornTypes type) =>
        Table.TryGetValue(type, out CreatureLook? look) ? look : new CreatureLook(Snow, new[] { Lilac }, HairStyle.Short, Butter, Lilac);

    /// <summary>
    /// The kinds with a row of their own. UnicornTypes.None has no row and so does not appear here,
    /// though Of accepts it. This is a view of the table's keys, not a copy, and the table does not
    /// change once built.
    /// </summary>
    public static IEnumerable<UnicornTypes> Kinds => Table.Keys;

    /// <summary>
    /// True only for a kind with its own row. Of cannot answer this, since it returns a look in
    /// either case: for UnicornTypes.None this is false, yet Of still gives the plain look.
    /// </summary>
    public static bool Has(UnicornTypes type) => Table.ContainsKey(type);

    /// <summary>Hair colour <paramref name="i"/>, cycling through the kind's colours.</summary>
    public static Color HairColour(CreatureLook look, int i) => look.Hair[i % look.Hair.Length];
}
