using System.Collections.Generic;

namespace Zephlings;

/// <summary>The clothing catalogue as authored in "DressUpCatalogue.json": items of every build, the season's items, sets and hairstyles.</summary>
public sealed class DressUpCatalogueFile
{
    public List<DressUpData> defaultDressUps { get; init; } = new();

    public List<DressUpData> christmasDressUps { get; init; } = new();

    public List<SetEntry> sets { get; init; } = new();

    public List<DressUpHairstyleData> hairstyles { get; init; } = new();

    /// <summary>A set as authored: its items by name.</summary>
    public sealed class SetEntry
    {
        public ClothesSet set { get; init; }

        public string iconPath { get; init; } = "";

        public List<DressUpItem> items { get; init; } = new();
    }
}
