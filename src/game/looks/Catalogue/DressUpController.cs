namespace Zephlings;

/// <summary>The dress-up activity. For now it holds the table every clothes feature files items under.</summary>
public sealed class DressUpController : BaseActivityController
{
    /// <summary>The dress-up category an item type is shown and unlocked under.</summary>
    public static DressUpCategoryType GetCategoryFromItemType(DressUpItemType type) => type switch
    {
        DressUpItemType.Glasses => DressUpCategoryType.Glasses,
        DressUpItemType.Pupil or DressUpItemType.EyeIris => DressUpCategoryType.EyeIris,
        DressUpItemType.Earring => DressUpCategoryType.Earring,
        DressUpItemType.Necklace => DressUpCategoryType.Necklace,
        DressUpItemType.Print => DressUpCategoryType.Print,
        DressUpItemType.Shoe => DressUpCategoryType.Shoe,
        DressUpItemType.Shirt => DressUpCategoryType.Shirt,
        DressUpItemType.Skirt => DressUpCategoryType.Skirt,
        DressUpItemType.Cloak => DressUpCategoryType.Cloak,
        DressUpItemType.Hat or DressUpItemType.ChristmasTopper or DressUpItemType.ChristmasHorns => DressUpCategoryType.Hat,
        _ => DressUpCategoryType.None,
    };
}
