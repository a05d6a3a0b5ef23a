using System.Collections.Generic;

namespace Lumbrix;

/// <summary>The saved-data file as read: its list of pairs.</summary>
public sealed class SavedDataParserPairs
{
    public List<SavedDataParserPair>? pairs;

    /// <summary>Key to value; a key given twice keeps its last value.</summary>
    public Dictionary<string, string> ToDictionary()
    {
        var map = new Dictionary<string, string>();
        if (pairs is null) return map;
        foreach (SavedDataParserPair pair in pairs)
            if (pair.k is not null) map[pair.k] = pair.v ?? "";
        return map;
    }
}
