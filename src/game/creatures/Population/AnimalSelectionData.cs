namespace Zephlings;

/// <summary>A creature picked in one scene for the next.</summary>
public sealed class AnimalSelectionData
{
    public UnicornTypes selectedUnicornType { get; set; }
    public UnicornCategory selectedUnicornCategory { get; set; }
}
