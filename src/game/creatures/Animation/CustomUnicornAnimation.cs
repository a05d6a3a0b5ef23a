using System.Collections.Generic;

namespace Zephlings;

/// <summary>A creature kind's own looping animation, played on the custom track.</summary>
public sealed record CustomUnicornAnimation(UnicornTypes unicornType, string anim)
{
    /// <summary>The first entry of <paramref name="list"/> for <paramref name="type"/>, or null.</summary>
    public static CustomUnicornAnimation? FirstFor(IEnumerable<CustomUnicornAnimation> list, UnicornTypes type)
    {
        foreach (CustomUnicornAnimation entry in list)
            if (entry.unicornType == type) return entry;
        return null;
    }
}
