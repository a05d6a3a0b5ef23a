namespace Zephlings;

/// <summary>The outfits sold as one set.</summary>
public enum ClothesSet
{
    Edgy = 0,
    Fire = 1,
    Futuristic = 2,
    Holographic = 3,
    School = 4,
}
