using System;
using System.Linq;

namespace Zephlings;

/// <summary>The naming scene's saved values: one naming record per creature kind.</summary>
public static class NamingKeys
{
    public const string NAMING_SAVE_KEY = "Naming";

    /// <summary>Each kind's naming record; a stored one is mended as <see cref="NamingData.Repair"/> says.</summary>
    public static readonly SavedValueSet<UnicornTypes, SavedRecord<NamingData>> NAMING = new(
        type => new SavedRecord<NamingData>(NamingKey(type), data => data.Repair(type, NamingLists.LongestName())) { Scene = "Naming" },
        Enum.GetValues<UnicornTypes>().Where(t => t != UnicornTypes.None));

    public static string NamingKey(UnicornTypes type) => NAMING_SAVE_KEY + type;
}
