using System.Collections.Generic;
using Engine.Objects;

namespace Zephlings;

/// <summary>A dress-up category panel. For now it names its category and the record its unlocked items are kept in.</summary>
public abstract class DressUpCategoryBase : Behaviour
{
    public const string UNLOCK_KEY_SUFFIX = "_category_items_unlocked";

    public DressUpCategoryType category { get; set; }

    public DressUpCategoryType Category => category;

    /// <summary>The saved-data key of a category's unlock record.</summary>
    public static string UnlockKey(DressUpCategoryType category) => category + UNLOCK_KEY_SUFFIX;

    /// <summary>The names of a category's unlocked items, in the order they were unlocked.</summary>
    public sealed class UnlockedItemsSave
    {
        public List<string> unlockButtonsItemNames { get; set; } = new();
    }
}
