using System;
using System.Collections.Generic;
using System.Linq;

namespace Utility;

public static class ListUtility
{
    /// <summary>
    /// The elements of <paramref name="source"/> in a random order, drawn one per step (Fisher–Yates). Each enumeration
    /// copies the source afresh and keeps drawing from <paramref name="rng"/>.
    /// </summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, Random rng)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(rng);
        return ShuffleIterator(source, rng);
    }

    private static IEnumerable<T> ShuffleIterator<T>(IEnumerable<T> source, Random rng)
    {
        T[] a = source.ToArray();
        for (int i = a.Length - 1; i >= 0; i--)
        {
            int j = rng.Next(i + 1);
            yield return a[j];
            a[j] = a[i];
        }
    }
}
