using System.Collections.Generic;

namespace Zephlings;

/// <summary>One outfit the clothes machine hands out, its items put on in list order.</summary>
public sealed class ChristmasClothesCombo
{
    public List<DressUpData> items { get; set; } = new();
}
