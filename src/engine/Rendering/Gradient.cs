/*
 * Maps a position to a colour by scanning a sorted copy of the keys, relying on the constructor
 * for the order and for at least one key.
 */
using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>Colours at points from 0 to 1, blended linearly between them.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        // Copied first, because the sort below would otherwise reorder the caller's array.
        this.keys = (ValueTuple<float, Color>[])keys.Clone();
        Array.Sort(this.keys, (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>Two colours, from <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static Gradient Between(Color start, Color end) => new((0f, start), (1f, end));

    public IReadOnlyList<(float Time, Color Color)> Keys => keys;

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            (float t0, Color c0) = keys[i - 1];
            (float t1, Color c1) = keys[i];
            // Keys at 0.2 and 0.6 with t = 0.3 give (0.3 - 0.2) / (0.6 - 0.2) = 0.25 of the way
            // from c0 to c1.
            return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return keys[^1].Color;
    }
}
