namespace Zephlings;

/// <summary>The creature the salon prepares for one category.</summary>
public sealed class HairColoringUnicornCategory
{
    public UnicornCategory unicornCategory { get; set; }

    public HairColoringUnicorn? unicorn { get; set; }
}
