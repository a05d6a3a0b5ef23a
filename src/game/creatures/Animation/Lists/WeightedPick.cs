using System;
using System.Collections.Generic;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// The weighted draw of the animation lists: r is drawn from 0 to the sum of weights inclusive, and the first entry
/// whose running sum reaches r wins, so the first entry wins its weight plus one of the outcomes.
/// </summary>
internal static class WeightedPick
{
    public static int SumOfWeights<T>(IReadOnlyList<T> items, Func<T, int> weight)
    {
        int sum = 1;
        foreach (T item in items) sum += weight(item);
        return sum;
    }

    public static int Draw<T>(IReadOnlyList<T> items, Func<T, int> weight)
    {
        int r = RandomSource.Range(0, SumOfWeights(items, weight));
        int running = 0;
        for (int i = 0; i < items.Count; i++)
        {
            running += weight(items[i]);
            if (running >= r) return i;
        }
        return 0;
    }
}
