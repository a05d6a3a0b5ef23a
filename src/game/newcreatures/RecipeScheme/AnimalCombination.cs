namespace Zephlings;

/// <summary>One recipe of the older recipe list: two parent kinds and the kind they make.</summary>
public sealed class AnimalCombination
{
    public string name { get; set; } = "";
    public UnicornTypes resultType { get; set; }
    public UnicornTypes type1 { get; set; }
    public UnicornTypes type2 { get; set; }
}
