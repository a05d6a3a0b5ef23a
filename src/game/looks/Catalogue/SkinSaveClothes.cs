using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Zephlings;

/// <summary>The outfit of one creature kind: at most one item per item type, in the order the types were first put on, and a hairstyle.</summary>
public sealed class SkinSaveClothes
{
    [JsonInclude]
    [JsonPropertyName("items")]
    private List<DressUpItemInfo> items = new();

    [JsonInclude]
    [JsonPropertyName("hairstyle")]
    private Hairstyle hairstyle = Hairstyle.Default;

    [JsonIgnore]
    public Hairstyle Hairstyle
    {
        get => hairstyle;
        set => hairstyle = value;
    }

    /// <summary>What a stored outfit needed mending for (a missing list, empty entries, an unknown hairstyle), mended; none for a sound one.</summary>
    public string? Repair()
    {
        string? why = null;
#pragma warning disable CS8073, CS0472 // the reader leaves a null where the text held one
        if (items is null)
        {
            items = new List<DressUpItemInfo>();
            why = "no item list";
        }
        else if (items.RemoveAll(i => i is null) > 0) why = "empty entries";
#pragma warning restore CS8073, CS0472
        if (!Enum.IsDefined(hairstyle))
        {
            hairstyle = Hairstyle.Default;
            why = why is null ? "an unknown hairstyle" : why + ", an unknown hairstyle";
        }
        return why;
    }

    /// <summary>The entry list itself.</summary>
    public List<DressUpItemInfo> GetDressUpInfo() => items;

    /// <summary>Replaces the item of the type's entry in place, or appends a new entry.</summary>
    public void AddItem(DressUpItemType type, DressUpItem item)
    {
        if (items.Find(i => i.itemType == type) is DressUpItemInfo entry) entry.item = item;
        else items.Add(new DressUpItemInfo(type, item));
    }

    public void RemoveItem(DressUpItemType type)
    {
        int at = items.FindIndex(i => i.itemType == type);
        if (at >= 0) items.RemoveAt(at);
    }

    public void RemoveItems(List<DressUpItemType> types)
    {
        foreach (DressUpItemType type in types) RemoveItem(type);
    }

    /// <summary>A new list of the worn items in entry order.</summary>
    public List<DressUpItem> GetItems() => items.ConvertAll(i => i.item);

    public bool HasCategoryItems(DressUpItemType type) => items.Exists(i => i.itemType == type);

    /// <summary>An entry maps to <paramref name="category"/>: a worn <see cref="DressUpItemType.ChristmasHorns"/> answers yes for hats.</summary>
    public bool HasCategoryItems(DressUpCategoryType category) =>
        items.Exists(i => DressUpController.GetCategoryFromItemType(i.itemType) == category);
}
