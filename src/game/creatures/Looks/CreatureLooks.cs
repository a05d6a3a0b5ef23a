/*
 * Maps each creature kind to its CreatureLook and answers lookups on that map. Of returns the
 * shared entry for a listed kind and builds a plain look for any other, so a kind left out of the
 * table raises no error; Has tells the two cases apart. HairColour picks a lock's colour from a
 * look by remainder: with the six colours of SmallRainbow, lock 7 gives 7 % 6 = 1, which is
 * Tangerine. It needs an index of zero or more and at least one hair colour, since an empty array
 * would make it divide by zero.
 */
using System.Collections.Generic;
using Engine.Rendering;
using static Zephlings.Palette;

namespace Zephlings;

/// <summary>Every kind's colours, hair, markings and wings, in one table.</summary>
public static class CreatureLooks
{
    /// <summary>
    /// Arguments run coat, hair, mane style, horn, hoof, then the optional pattern, pattern colour,
    /// wings, wing colour and plumpness. Neighbouring colours share a type, so swapping horn and
    /// hoof still compiles. Rows with wings but no markings name their wing arguments to skip the
    /// pattern ones, as PegasieAngel does. A colour left out is derived from the coat by Marking or
    /// WingFill, and plumpness stays 1 unless given, as with SmallChonky's 1.18. The order of the
    /// hair colours matters, because locks take them in turn. Writing a kind twice does not throw:
    /// the later row silently replaces the earlier one.
    /// </summary>
    private static readonly IReadOnlyDictionary<UnicornTypes, CreatureLook> Table = new Dictionary<UnicornTypes, CreatureLook>()
    {
        [UnicornTypes.SmallBlue] = new(Sky, new[] { Cornflower, Midnight }, ManeStyle.Short, Butter, Cornflower, CoatPattern.Spots, Snow),
        [UnicornTypes.SmallChonky] = new(Cocoa, new[] { Cream, Peach }, ManeStyle.Fluffy, Rose, Plum, CoatPattern.Socks, Cream, Plumpness: 1.18f),
        [UnicornTypes.SmallFiery] = new(Coral, new[] { Sunny, Tangerine, Cherry }, ManeStyle.Spiky, Gold, Berry),
        [UnicornTypes.SmallMint] = new(Mint, new[] { Teal, Aqua }, ManeStyle.Curly, Rose, Teal, CoatPattern.Spots, Aqua),
        [UnicornTypes.SmallPeach] = new(Peach, new[] { Cream, Coral }, ManeStyle.Wavy, Mint, Coral),
        [UnicornTypes.SmallPear] = new(Pear, new[] { Sunny, Leaf }, ManeStyle.Ponytail, Peach, Pine, CoatPattern.Spots, Leaf),
        [UnicornTypes.SmallPinky] = new(Bubblegum, new[] { Lavender, Violet }, ManeStyle.Long, Butter, Berry, CoatPattern.Hearts, Snow),
        [UnicornTypes.SmallRainbow] = new(Snow, new[] { Cherry, Tangerine, Sunny, Leaf, Cornflower, Violet }, ManeStyle.Long, Gold, Lavender),
        [UnicornTypes.SmallRosy] = new(Blush, new[] { Berry, Coral }, ManeStyle.Curly, Cream, Berry, CoatPattern.Spots, Berry),
        [UnicornTypes.SmallSnowy] = new(Snow, new[] { Sky, Silver }, ManeStyle.Fluffy, Sky, Cornflower, CoatPattern.Stars, Sky),
        [UnicornTypes.SmallStary] = new(Midnight, new[] { Gold, Butter }, ManeStyle.Swirly, Gold, Lavender, CoatPattern.Stars, Gold),
        [UnicornTypes.TallEmo] = new(Orchid, new[] { Midnight, Plum }, ManeStyle.Emo, Silver, Plum, CoatPattern.Stars, Midnight),
        [UnicornTypes.TallFiery] = new(Tangerine, new[] { Cherry, Sunny, Coral }, ManeStyle.Spiky, Sunny, Cherry),
        [UnicornTypes.TallFluffy] = new(Peach, new[] { Bubblegum, Rose, Lavender }, ManeStyle.Fluffy, Lavender, Bubblegum),
        [UnicornTypes.TallLocks] = new(Butter, new[] { Cocoa, Ginger }, ManeStyle.Locks, Mint, Cocoa, CoatPattern.Socks, Cocoa),
        [UnicornTypes.TallOrange] = new(Ginger, new[] { Cream, Butter }, ManeStyle.Short, Mint, Berry, CoatPattern.Spots, Cream),
        [UnicornTypes.TallPinky] = new(Bubblegum, new[] { Lavender, Rose }, ManeStyle.Wavy, Butter, Plum),
        [UnicornTypes.TallPonytail] = new(Lilac, new[] { Violet, Bubblegum }, ManeStyle.Ponytail, Rose, Violet),
        [UnicornTypes.TallPurple] = new(Lavender, new[] { Plum, Violet }, ManeStyle.Long, Gold, Plum, CoatPattern.Stars, Snow),
        [UnicornTypes.TallRainbow] = new(Snow, new[] { Cherry, Tangerine, Sunny, Leaf, Cornflower, Violet }, ManeStyle.Wavy, Rose, Cornflower),
        [UnicornTypes.TallWavy] = new(Aqua, new[] { Cornflower, Lavender }, ManeStyle.Wavy, Peach, Teal),
        [UnicornTypes.TallRetro] = new(Teal, new[] { Sunny, Tangerine }, ManeStyle.Swirly, Rose, Plum, CoatPattern.Stripes, Aqua),
        [UnicornTypes.TallRainbow_IAP] = new(Sky, new[] { Bubblegum, Sunny, Mint, Lavender }, ManeStyle.Curly, Gold, Gold, CoatPattern.Stars, Snow),
        [UnicornTypes.TallMoonlight_IAP] = new(Midnight, new[] { Silver, Lavender }, ManeStyle.Long, Silver, Silver, CoatPattern.Stars, Silver),
        [UnicornTypes.TallSubscription] = new(Gold, new[] { Berry, Bubblegum }, ManeStyle.Ponytail, Snow, Berry, CoatPattern.Hearts, Snow),
        [UnicornTypes.TallChristmas] = new(Snow, new[] { Cherry, Pine }, ManeStyle.Curly, Cherry, Pine, CoatPattern.Stripes, Cherry),
        [UnicornTypes.PegasieAmethyst] = new(Lavender, new[] { Plum, Violet }, ManeStyle.Curly, Silver, Plum, Wings: WingStyle.Feather, WingColor: Lilac),
        [UnicornTypes.PegasieAngel] = new(Snow, new[] { Gold, Butter }, ManeStyle.Wavy, Gold, Gold, Wings: WingStyle.Feather, WingColor: Snow),
        [UnicornTypes.PegasieButterfly] = new(Rose, new[] { Violet, Bubblegum }, ManeStyle.Long, Sunny, Violet, Wings: WingStyle.Butterfly, WingColor: Aqua),
        [UnicornTypes.PegasieCurly] = new(Mint, new[] { Bubblegum, Rose }, ManeStyle.Curly, Butter, Teal, CoatPattern.Spots, Snow, WingStyle.Feather, Snow),
        [UnicornTypes.PegasieDragon] = new(Leaf, new[] { Teal, Pine }, ManeStyle.Spiky, Sunny, Pine, CoatPattern.Spots, Pear, WingStyle.Dragon, Sunny),
        [UnicornTypes.PegasiePrincess] = new(Bubblegum, new[] { Gold, Butter }, ManeStyle.Long, Gold, Berry, CoatPattern.Hearts, Rose, WingStyle.Feather, Rose),
        [UnicornTypes.PegasiePunky] = new(Slate, new[] { Bubblegum, Berry }, ManeStyle.Spiky, Bubblegum, Midnight, CoatPattern.Stars, Bubblegum, WingStyle.Dragon, Lavender),
        [UnicornTypes.PegasieSapphire] = new(Cornflower, new[] { Midnight, Sky }, ManeStyle.Wavy, Silver, Midnight, CoatPattern.Stars, Snow, WingStyle.Feather, Sky),
        [UnicornTypes.PegasieSparky] = new(Sunny, new[] { Tangerine, Cherry }, ManeStyle.Spiky, Sky, Tangerine, CoatPattern.Stars, Snow, WingStyle.Butterfly, Tangerine),
        [UnicornTypes.PegasieSwirly] = new(Peach, new[] { Aqua, Lavender }, ManeStyle.Swirly, Mint, Teal, Wings: WingStyle.Feather, WingColor: Aqua),
        [UnicornTypes.PegasieBee] = new(Butter, new[] { Midnight, Cocoa }, ManeStyle.Short, Midnight, Midnight, CoatPattern.Stripes, Midnight, WingStyle.Bee, Sky),
        [UnicornTypes.PegasieGinger] = new(Ginger, new[] { Cherry, Coral }, ManeStyle.Locks, Cream, Cocoa, CoatPattern.Socks, Cream, WingStyle.Feather, Cream),
    };

    /// <summary>The look of <paramref name="type"/>; <see cref="UnicornTypes.None"/> has a plain look so nothing fails on it.</summary>
    public static CreatureLook Of(UnicornTypes type) =>
        Table.TryGetValue(type, out CreatureLook? look) ? look : new CreatureLook(Snow, new[] { Lilac }, ManeStyle.Short, Butter, Lilac);

    /// <summary>
    /// Lists just the kinds with a row in the table, so None, which only has the plain look from
    /// Of, is not among them. Dictionary does not promise an order for its keys, so sort them where
    /// the order matters.
    /// </summary>
    public static IEnumerable<UnicornTypes> Kinds => Table.Keys;

    /// <summary>
    /// Tells a real entry from the plain look, which Of's result alone does not reveal. For an
    /// unlisted kind Of builds a new object on each call, and two of those compare unequal, because
    /// record equality compares their hair arrays by reference.
    /// </summary>
    public static bool Has(UnicornTypes type) => Table.ContainsKey(type);

    /// <summary>Hair colour <paramref name="i"/>, cycling through the kind's colours.</summary>
    public static Color HairColour(CreatureLook look, int i) => look.Hair[i % look.Hair.Length];
}
