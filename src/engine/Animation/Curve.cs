/*
 * Holds keyframes sorted by time and computes the value at a given time. Evaluate first maps the
 * time into the key range by the wrap modes, then finds the two keys around it and blends them
 * with their tangents. The search and the wrapping both rely on the sort order, which the
 * constructor and AddKey keep.
 */
using System;
using System.Collections.Generic;

namespace Engine.Animation;

/// <summary>A keyframed curve evaluated by code: cubic Hermite between keys from their tangents.</summary>
public sealed class Curve
{
    private readonly List<Keyframe> keys = new();

    public Curve(params Keyframe[] keyframes)
    {
        keys.AddRange(keyframes);
        keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public CurveWrap PreWrap { get; set; } = CurveWrap.Clamp;
    public CurveWrap PostWrap { get; set; } = CurveWrap.Clamp;

    /// <summary>Time of the last key (0 without keys).</summary>
    public float Length => keys.Count == 0 ? 0f : keys[^1].Time;

    public static Curve Constant(float value) => new(new Keyframe(0f, value), new Keyframe(1f, value));

    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>Flat at both ends: starts and stops gently.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public void AddKey(Keyframe key)
    {
        // Inserts before the first later key, so a key with an equal time goes after those already
        // there.
        int at = keys.FindIndex(k => k.Time > key.Time);
        if (at < 0) keys.Add(key);
        else keys.Insert(at, key);
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (keys.Count == 1) return keys[0].Value;
        float t = Wrap(time);
        if (t <= keys[0].Time) return keys[0].Value;
        if (t >= keys[^1].Time) return keys[^1].Value;
        // The two returns above leave t strictly between the first and last keys, so the search
        // stays in range and ends on a pair with different times.
        int i = 1;
        while (keys[i].Time < t) i++;
        return Hermite(keys[i - 1], keys[i], t);
    }

    private float Wrap(float time)
    {
        float start = keys[0].Time, end = keys[^1].Time, span = end - start;
        if (span <= 0f) return start;
        CurveWrap mode = time < start ? PreWrap : time > end ? PostWrap : CurveWrap.Clamp;
        float offset = time - start;
        // The second remainder keeps times before the start positive: with keys at 0 and 2,
        // looping takes -0.5 to 1.5 and 2.5 to 0.5.
        return mode switch
        {
            CurveWrap.Loop => start + (offset % span + span) % span,
            CurveWrap.PingPong => start + PingPong(offset, span),
            _ => Math.Clamp(time, start, end),
        };
    }

    private static float PingPong(float offset, float span)
    {
        // One cycle is there and back, twice the span: with span 2, offset 2.5 is past the turn
        // and gives 4 - 2.5 = 1.5.
        float cycle = (offset % (2f * span) + 2f * span) % (2f * span);
        return cycle <= span ? cycle : 2f * span - cycle;
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        float dt = b.Time - a.Time;
        // An infinite tangent makes a step: the earlier key's value holds, and the infinity stays
        // out of the sums below.
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float s = (time - a.Time) / dt, s2 = s * s, s3 = s2 * s;
        // Tangents are slopes per unit of time, while s runs from 0 to 1, hence the factor dt.
        return (2f * s3 - 3f * s2 + 1f) * a.Value + (s3 - 2f * s2 + s) * dt * a.OutTangent
            + (-2f * s3 + 3f * s2) * b.Value + (s3 - s2) * dt * b.InTangent;
    }
}
