using System;
using System.Collections.Generic;
using System.Numerics;

namespace Zephlings;

/// <summary>The clothes machine's authored values: its outfits and replacement hats, its timings and where it stands.</summary>
public static class ChristmasClothesMachineTuning
{
    /// <summary>Seconds in the booth before the creature turns round and is dressed; the work goes on a little longer.</summary>
    public const float TIME_IN_TOY = 2.5f;

    /// <summary>The cool-down's saved seconds and date live under this prefix; time away counts.</summary>
    public const string TIMER_KEY_PREFIX = "ChristmasMachine";

    /// <summary>Where the creature jumps out to, from the machine's foot: right and in front of the booth, by height.</summary>
    public static readonly Vector2 JUMP_OUT = new(1.7f, -0.75f);

    /// <summary>How large the machine is drawn next to the room's creatures: a small creature fills its booth.</summary>
    public const float SIZE = 0.78f;

    public static readonly Vector2 TOUCH_SIZE = new(3.3f, 5.1f);
    public static readonly Vector2 TRIGGER_SIZE = new(2.6f, 1.2f);

    /// <summary>Santa's helper, the elf, the snow gentleman and the reindeer, in that order.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<DressUpItem>> COMBOS = new[]
    {
        new[] { DressUpItem.Hat_Christmas_01, DressUpItem.Shirt_Christmas_01, DressUpItem.Skirt_Christmas_01, DressUpItem.Shoes_07_Christmas, DressUpItem.Necklace_Christmas_01 },
        new[] { DressUpItem.Hat_Christmas_02, DressUpItem.Shirt_Christmas_02, DressUpItem.Skirt_Christmas_02, DressUpItem.Earring_07_Christmas, DressUpItem.Necklace_Christmas_02 },
        new[] { DressUpItem.TopHat_Christmas_01, DressUpItem.Shirt_Christmas_03, DressUpItem.Cloaks_Christmas, DressUpItem.Glasses_07_Christmas, DressUpItem.Necklace_Christmas_03 },
        new[] { DressUpItem.Horns_Christmas, DressUpItem.Print_Christmas_01, DressUpItem.Shoes_07_Christmas, DressUpItem.Necklace_Christmas_01 },
    };

    /// <summary>Antlers sit behind any mane, so every kind can wear them.</summary>
    public static readonly IReadOnlyList<DressUpItem> HATS_REPLACEMENT = new[] { DressUpItem.Horns_Christmas };

    /// <summary>What keeps its own colour under the sunset: the fairy-light necklaces and the top hats' golden band.</summary>
    public static readonly IReadOnlyList<ClothesSlots> CLOTHES_SLOTS = new[]
    {
        new ClothesSlots(new[] { DressUpItem.Necklace_Christmas_01, DressUpItem.Necklace_Christmas_02, DressUpItem.Necklace_Christmas_03 }, new[] { "dressUp_Necklace" }),
        new ClothesSlots(new[] { DressUpItem.TopHat_Christmas_01, DressUpItem.TopHat_Christmas_02, DressUpItem.TopHat_Christmas_03 }, new[] { "christmasTopper" }),
    };

    /// <summary>The outfits as the machine holds them, each item with its catalogue data.</summary>
    public static List<ChristmasClothesCombo> Combos()
    {
        var combos = new List<ChristmasClothesCombo>();
        foreach (IReadOnlyList<DressUpItem> items in COMBOS) combos.Add(new ChristmasClothesCombo { items = Data(items) });
        return combos;
    }

    public static List<DressUpData> Hats() => Data(HATS_REPLACEMENT);

    private static List<DressUpData> Data(IReadOnlyList<DressUpItem> items)
    {
        var data = new List<DressUpData>();
        foreach (DressUpItem item in items)
            data.Add(DressUpCatalogue.Get(item) ?? throw new InvalidOperationException($"The clothing catalogue has no {item}."));
        return data;
    }
}
