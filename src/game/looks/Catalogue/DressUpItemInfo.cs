namespace Zephlings;

/// <summary>One entry of an outfit: the item worn for an item type.</summary>
public sealed class DressUpItemInfo
{
    public DressUpItemInfo()
    {
    }

    public DressUpItemInfo(DressUpItemType type, DressUpItem item)
    {
        itemType = type;
        this.item = item;
    }

    public DressUpItemType itemType { get; set; }

    public DressUpItem item { get; set; }
}
