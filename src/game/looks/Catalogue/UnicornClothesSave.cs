namespace Zephlings;

/// <summary>Reads and writes each kind's outfit record under its kind's name + "_clothes_save".</summary>
public static class UnicornClothesSave
{
    public const string SAVE_KEY_SUFFIX = "_clothes_save";

    public static string Key(UnicornTypes unicornType) => unicornType + SAVE_KEY_SUFFIX;

    /// <summary>An empty outfit when nothing, or nothing readable, is stored; unreadable text is logged and left as it is.</summary>
    public static SkinSaveClothes LoadSkinItems(UnicornTypes unicornType) => SavedDataHelper.GetFromJson<SkinSaveClothes>(Key(unicornType));

    public static void SaveSkinItems(UnicornTypes unicornType, SkinSaveClothes saveItems) => SavedDataHelper.SetAsJson(Key(unicornType), saveItems);
}
