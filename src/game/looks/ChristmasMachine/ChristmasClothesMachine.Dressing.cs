using Engine.Loop;
using Engine.Platform;

namespace Zephlings;

public sealed partial class ChristmasClothesMachine
{
    /// <summary>
    /// Counts the use, draws an outfit other than the one the creature's kind had last, dresses the creature in it
    /// from a bare look (its hairstyle kept), saving every item, keeps the outfit's index and tells the listeners.
    /// </summary>
    public void ApplyChristmasItemsToAnimal()
    {
        if (animal is not BaseAnimalBehaviour rider) return;
        timesUsed = TIMES_USED.Add(1);
        AnalyticsTracker.TrackChristmasClothesMachine(timesUsed);

        UnicornTypes type = rider.type;
        int combo = AvoidRepeat(LAST_COMBO[type].Get(), RandomSource.Range(0, clothesCombos.Count));
        if (rider.skinController is UnicornSkinController skin)
        {
            skin.ResetSkin(true);
            foreach (DressUpData item in clothesCombos[combo].items)
            {
                if (WornInstead(type, item) is DressUpData worn) skin.AddClothesToCurrentSkin(worn, true);
            }
        }
        LAST_COMBO[type].Set(combo);
        clothesApplied.Raise(type);
    }

    /// <summary>The drawn outfit, unless it is the one last given: then the one before it, or the second after the first.</summary>
    public static int AvoidRepeat(int saved, int drawn) => saved >= 0 && drawn == saved ? (saved == 0 ? 1 : saved - 1) : drawn;

    /// <summary>Kinds whose mane leaves no room for a pointed hat, and the one that cannot wear a top hat either.</summary>
    public static bool NeedsOtherHat(UnicornTypes type, DressUpItem item) =>
        (item is >= DressUpItem.Hat_Christmas_01 and <= DressUpItem.Hat_Christmas_03 && type is UnicornTypes.SmallMint or UnicornTypes.SmallRainbow or UnicornTypes.SmallSnowy)
        || (item is >= DressUpItem.TopHat_Christmas_01 and <= DressUpItem.TopHat_Christmas_03 && type == UnicornTypes.SmallMint);

    /// <summary>The item itself, or for a hat the kind cannot wear a random replacement hat; none when there is no replacement.</summary>
    private DressUpData? WornInstead(UnicornTypes type, DressUpData item)
    {
        if (!NeedsOtherHat(type, item.dressUpItem)) return item;
        return hatsReplacement.Count == 0 ? null : hatsReplacement[RandomSource.Range(0, hatsReplacement.Count)];
    }
}
