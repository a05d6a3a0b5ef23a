using System;
using System.Collections.Generic;
using System.Linq;

namespace Zephlings;

public static partial class PlayerDataManager
{
    public const string NAMING_SAVE_KEY = "Naming";

    /// <summary>Each kind's naming record; a stored one is mended as <see cref="NamingData.Repair"/> says.</summary>
    public static readonly SavedValueSet<UnicornTypes, SavedRecord<NamingData>> NAMING = new(
        type => new SavedRecord<NamingData>(NamingKey(type), data => data.Repair(type, NamingLists.LongestName())) { Scene = "Naming" },
        Enum.GetValues<UnicornTypes>().Where(t => t != UnicornTypes.None));

    /// <summary>False when nothing is stored for the kind.</summary>
    public static bool TryGetNamingData(UnicornTypes type, out NamingData? data)
    {
        SavedRecord<NamingData> record = NAMING[type];
        data = record.IsStored ? record.Get() : null;
        return data is not null;
    }

    public static string GetName(UnicornTypes type) => TryGetNamingData(type, out NamingData? data) ? data!.name : "";

    public static void SetNamingData(UnicornTypes type, NamingData data) => NAMING[type].Set(data);

    public static void DeleteNamingData(UnicornTypes type) => NAMING[type].Delete();

    /// <summary>The outfit item of every other named kind that wears one, in kind order.</summary>
    public static List<DressUpItem> GetSelectedDressUpItems(UnicornTypes except)
    {
        var items = new List<DressUpItem>();
        foreach (UnicornTypes type in Enum.GetValues<UnicornTypes>())
        {
            if (type == UnicornTypes.None || type == except) continue;
            if (TryGetNamingData(type, out NamingData? data) && data!.dressUp != DressUpItem.None) items.Add(data.dressUp);
        }
        return items;
    }

    private static string NamingKey(UnicornTypes type) => NAMING_SAVE_KEY + type;
}
