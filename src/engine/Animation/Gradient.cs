/*
 * Gives a colour for a time from two independent key lists, one for colour and one for alpha. The
 * Add methods re-sort their list after each key and return the gradient for chaining. Evaluate
 * samples both lists through the same search, which needs them in time order, and joins the
 * results.
 */
using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Colours over 0..1 from colour keys and separate alpha keys, blended between keys or stepped.</summary>
public sealed class Gradient
{
    private readonly List<(float Time, Color Color)> colors = new();
    private readonly List<(float Time, float Alpha)> alphas = new();

    /// <summary>Holds each key's value until the next key instead of blending.</summary>
    public bool Stepped { get; set; }

    public Gradient AddColor(float time, Color color)
    {
        colors.Add((time, color));
        colors.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public Gradient AddAlpha(float time, float alpha)
    {
        alphas.Add((time, alpha));
        alphas.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public static Gradient Of(Color from, Color to) =>
        new Gradient().AddColor(0f, from).AddColor(1f, to).AddAlpha(0f, from.A).AddAlpha(1f, to.A);

    public Color Evaluate(float time)
    {
        Color c = Sample(colors, time, Color.White, Color.Lerp);
        float a = Sample(alphas, time, 1f, static (x, y, t) => x + (y - x) * t);
        // The alpha inside a colour key is dropped here; without alpha keys the result is opaque,
        // whatever the colours hold.
        return c with { A = a };
    }

    private T Sample<T>(List<(float Time, T Value)> keys, float time, T none, Func<T, T, float, T> lerp)
    {
        if (keys.Count == 0) return none;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Count; i++)
        {
            if (time > keys[i].Time) continue;
            if (Stepped) return keys[i - 1].Value;
            float span = keys[i].Time - keys[i - 1].Time;
            // Blends by the share of the gap passed: between keys at 0.2 and 0.6, time 0.3 gives
            // 0.1 / 0.4 = 0.25.
            return lerp(keys[i - 1].Value, keys[i].Value, span <= 0f ? 1f : (time - keys[i - 1].Time) / span);
        }
        return keys[^1].Value;
    }
}
