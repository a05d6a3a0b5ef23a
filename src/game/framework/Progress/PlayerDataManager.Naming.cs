/*
 * Reads and writes one naming record per creature kind, holding its name and worn outfit item.
 * Name and outfit lookups both go through TryGetNamingData, so a kind without a record has no name
 * and no outfit.
 */
using System;
using System.Collections.Generic;

namespace Zephlings;

public static partial class PlayerDataManager
{
    /// <summary>False when nothing is stored for the kind.</summary>
    public static bool TryGetNamingData(UnicornTypes type, out NamingData? data)
    {
        SavedRecord<NamingData> record = NamingKeys.NAMING[type];
        // Checking IsStored first keeps an absent record apart from a stored one.
        data = record.IsStored ? record.Get() : null;
        return data is not null;
    }

    /// <summary>
    /// An empty result can mean no record or a record with an empty name.
    /// </summary>
    public static string GetName(UnicornTypes type) => TryGetNamingData(type, out NamingData? data) ? data!.name : "";

    public static void SetNamingData(UnicornTypes type, NamingData data) => NamingKeys.NAMING[type].Set(data);

    public static void DeleteNamingData(UnicornTypes type) => NamingKeys.NAMING[type].Delete();

    /// <summary>The outfit item of every other named kind that wears one, in kind order.</summary>
    public static List<DressUpItem> GetSelectedDressUpItems(UnicornTypes except)
    {
        var items = new List<DressUpItem>();
        foreach (UnicornTypes type in Enum.GetValues<UnicornTypes>())
        {
            if (type == UnicornTypes.None || type == except) continue;
            // Duplicates stay: two kinds wearing the same item add it twice.
            if (TryGetNamingData(type, out NamingData? data) && data!.dressUp != DressUpItem.None) items.Add(data.dressUp);
        }
        return items;
    }
}
