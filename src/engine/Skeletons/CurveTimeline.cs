/*
 * Keeps keys in three parallel lists that Key grows in step. A subclass's Apply calls Sample to
 * turn a time into a value. Sample finds the keys around the time, shapes the fraction between
 * them and leaves the mixing to Interpolate.
 */
using System;
using System.Collections.Generic;

namespace Engine.Skeletons;

/// <summary>A timeline of values keyed at times, interpolated by each key's curve.</summary>
public abstract class CurveTimeline<TValue> : Timeline
{
    private readonly List<float> times = new();
    private readonly List<TValue> values = new();
    private readonly List<KeyCurve> curves = new();

    public int KeyCount => times.Count;

    /// <summary>Adds a key; keys must be added in time order.</summary>
    public CurveTimeline<TValue> Key(float time, TValue value, KeyCurve curve = KeyCurve.Linear)
    {
        // Equal times pass and make a jump; the binary search in Sample relies on this order.
        if (times.Count > 0 && time < times[^1]) throw new ArgumentException("Keys must be added in time order.", nameof(time));
        times.Add(time);
        values.Add(value);
        curves.Add(curve);
        return this;
    }

    /// <summary>
    /// Needs at least one key, so callers check KeyCount first.
    /// </summary>
    protected TValue Sample(float time)
    {
        if (time <= times[0]) return values[0];
        int last = times.Count - 1;
        if (time >= times[last]) return values[last];
        int next = times.BinarySearch(time);
        if (next >= 0) return values[next];
        // A miss gives the complement of the next later key's index. Keys at 0 and 2 with time 0.5
        // give t = 0.25, or about 0.156 when smooth.
        next = ~next;
        int key = next - 1;
        float t = (time - times[key]) / (times[next] - times[key]);
        t = curves[key] switch
        {
            KeyCurve.Stepped => 0f,
            KeyCurve.Smooth => t * t * (3f - 2f * t),
            _ => t,
        };
        return Interpolate(values[key], values[next], t);
    }

    protected abstract TValue Interpolate(TValue from, TValue to, float t);
}
