using Utility;

namespace Zephlings;

/// <summary>The record of one creature object in a room; the caller assigns <see cref="id"/>.</summary>
public sealed class AnimalData
{
    public AnimalData(UnicornTypes type, AnimalLifeTypes lifeType)
    {
        this.type = type;
        this.lifeType = lifeType;
    }

    public UnicornTypes type { get; set; }
    public AnimalLifeTypes lifeType { get; set; }
    public int id { get; set; }

    public static UnicornCategory GetUnicornCategoryFromUnicornType(UnicornTypes type)
    {
        string name = type.ToString();
        if (name.Contains("Small")) return UnicornCategory.Small;
        if (name.Contains("Tall")) return UnicornCategory.Tall;
        if (name.Contains("Pegasie")) return UnicornCategory.Flying;
        return UnicornCategory.Null;
    }

    /// <summary>The egg and newborn skin is the kind's name with a lower-case first letter; a grown creature's skin sits under its category's folder.</summary>
    public static string GetUnicornSkinNameByType(UnicornTypes unicornType, bool adult)
    {
        string name = unicornType.ToString();
        string skin = name.FirstLetterLowercase();
        if (!adult) return skin;
        if (name.Contains("Tall")) return "tallSkins/" + skin;
        if (name.Contains("Small")) return "smallSkins/" + skin;
        if (name.Contains("Pegasie")) return "pegasieSkins/" + skin;
        return skin;
    }
}
