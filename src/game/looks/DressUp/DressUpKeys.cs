namespace Zephlings;

/// <summary>The dress-up scene's saved keys.</summary>
public static class DressUpKeys
{
    /// <summary>Followed by the category name: 1 once the category's panel has rolled out for the player.</summary>
    public const string DRESS_UP_ROLLED_OUT_KEY = "DressUp_RolledOut_";
}
