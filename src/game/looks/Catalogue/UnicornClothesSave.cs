using System;
using System.Linq;

namespace Zephlings;

/// <summary>Reads and writes each kind's outfit record under its kind's name + "_clothes_save".</summary>
public static class UnicornClothesSave
{
    public const string SAVE_KEY_SUFFIX = "_clothes_save";

    /// <summary>Each kind's outfit; a stored one with a null list or entry, or an unknown hairstyle, reads mended.</summary>
    public static readonly SavedValueSet<UnicornTypes, SavedRecord<SkinSaveClothes>> OUTFITS = new(
        type => new SavedRecord<SkinSaveClothes>(Key(type), outfit => outfit.Repair()) { Scene = "DressUp" },
        Enum.GetValues<UnicornTypes>().Where(t => t != UnicornTypes.None));

    public static string Key(UnicornTypes unicornType) => unicornType + SAVE_KEY_SUFFIX;

    /// <summary>An empty outfit when nothing, or nothing readable, is stored.</summary>
    public static SkinSaveClothes LoadSkinItems(UnicornTypes unicornType) => OUTFITS[unicornType].Get();

    public static void SaveSkinItems(UnicornTypes unicornType, SkinSaveClothes saveItems) => OUTFITS[unicornType].Set(saveItems);
}
