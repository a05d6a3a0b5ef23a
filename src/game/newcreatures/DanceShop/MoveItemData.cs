using Engine.Rendering;

namespace Zephlings;

/// <summary>One dance move or formation of the shop: sold for coins, free, or won in the rhythm dance game.</summary>
public class MoveItemData
{
    public int price { get; set; }

    public MoveItemType itemType { get; set; }

    /// <summary>Not read: the entry is always named after <see cref="itemType"/>.</summary>
    public string itemName { get; set; } = "";

    /// <summary>Won in the rhythm dance game instead of being sold.</summary>
    public bool isUnlockedInMinigame { get; set; }

    /// <summary>The hand-made dance level whose win unlocks the entry.</summary>
    public int ribbonCount { get; set; }

    public Sprite? displayIcon { get; set; }

    public string displayTitle { get; set; } = "";

    /// <summary>The dance move the preview shows.</summary>
    public int displayIndex { get; set; }

    public int Price => price;

    public string Name => itemType.ToString();

    public bool IsUnlockedInMinigame => isUnlockedInMinigame;

    public int RibbonCount => ribbonCount;

    public Sprite? Icon => displayIcon;

    public string Title => displayTitle;

    public int Index => displayIndex;
}
