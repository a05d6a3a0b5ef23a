using System.Collections.Generic;
using Engine.Platform;

namespace Lumbrix;

/// <summary>The saved-data file as read: its list of pairs.</summary>
public sealed class SavedDataParserPairs
{
    public List<SavedDataParserPair>? pairs;

    /// <summary>
    /// Key to value; a key given twice keeps its last value, with a warning naming it: the writer never writes one,
    /// so a second value is an edit or damage that replaced the first.
    /// </summary>
    public Dictionary<string, string> ToDictionary()
    {
        var map = new Dictionary<string, string>();
        if (pairs is null) return map;
        foreach (SavedDataParserPair pair in pairs)
        {
            if (pair.k is null) continue;
            string value = pair.v ?? "";
            if (map.TryGetValue(pair.k, out string? earlier) && earlier != value)
                Log.Warning("SavedData: \"{0}\" is in the saved data twice; the later value \"{1}\" replaces \"{2}\"", pair.k, Log.Clip(value), Log.Clip(earlier));
            map[pair.k] = value;
        }
        return map;
    }
}
