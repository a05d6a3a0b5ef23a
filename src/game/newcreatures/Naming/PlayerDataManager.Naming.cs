using System;
using System.Collections.Generic;
using System.Text.Json;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

public static partial class PlayerDataManager
{
    public const string NAMING_SAVE_KEY = "Naming";

    /// <summary>False when nothing, or nothing readable, is stored for the kind.</summary>
    public static bool TryGetNamingData(UnicornTypes type, out NamingData? data)
    {
        data = null;
        string? json = SavedData.GetJSON(NamingKey(type), null);
        if (json is null) return false;
        try
        {
            data = JsonSerializer.Deserialize<NamingData>(json);
        }
        catch (JsonException e)
        {
            Log.Error("PlayerDataManager:TryGetNamingData unreadable record for {0}: {1}", type, e.Message);
        }
        return data is not null;
    }

    public static string GetName(UnicornTypes type) => TryGetNamingData(type, out NamingData? data) ? data!.name : "";

    public static void SetNamingData(UnicornTypes type, NamingData data) => SetAsJson(NamingKey(type), data);

    public static void DeleteNamingData(UnicornTypes type) => SavedData.DeleteKey(NamingKey(type));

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
