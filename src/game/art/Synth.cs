using System;
using Engine.Audio;

namespace Zephlings;

/// <summary>Small building blocks for sounds made in code: oscillators, noise, envelopes and mixing.</summary>
public static class Synth
{
    public const int RATE = 22050;

    public enum Wave
    {
        Sine,
        Square,
        Triangle,
        Saw,
    }

    /// <summary>A clip whose samples are made and normalised when first played, so registering and loading cost nothing.</summary>
    public static AudioClip Clip(string name, Func<float[]> samples) => new(name, RATE, () => Normalise(samples()));

    public static float[] Silence(float seconds) => new float[Math.Max(1, (int)(seconds * RATE))];

    /// <summary>A tone whose frequency runs from <paramref name="from"/> to <paramref name="to"/> Hz, shaped by a pluck envelope.</summary>
    public static float[] Sweep(float from, float to, float seconds, Wave wave = Wave.Sine, float attack = 0.005f, float decay = 6f)
    {
        float[] s = Silence(seconds);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / s.Length;
            phase += (from + (to - from) * t) / RATE;
            s[i] = Oscillate(wave, phase) * Envelope(i / (float)RATE, seconds, attack, decay);
        }
        return s;
    }

    /// <summary>A note at <paramref name="hz"/>.</summary>
    public static float[] Note(float hz, float seconds, Wave wave = Wave.Sine, float decay = 4f) => Sweep(hz, hz, seconds, wave, 0.01f, decay);

    /// <summary>A bell: a sine with the partials of a struck bar, ringing down slowly.</summary>
    public static float[] Bell(float hz, float seconds) =>
        Mix(Note(hz, seconds, Wave.Sine, 3f), Scale(Note(hz * 2.76f, seconds, Wave.Sine, 6f), 0.4f), Scale(Note(hz * 5.4f, seconds, Wave.Sine, 10f), 0.2f));

    /// <summary>Filtered noise; <paramref name="brightness"/> 0..1 opens the filter from <paramref name="brightness"/> to <paramref name="brightnessEnd"/>.</summary>
    public static float[] Noise(float seconds, float brightness, float brightnessEnd, float attack, float decay, int seed)
    {
        float[] s = Silence(seconds);
        uint state = (uint)seed * 2654435761u + 1u;
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            float k = brightness + (brightnessEnd - brightness) * i / s.Length;
            low += (white - low) * Math.Clamp(k, 0.01f, 1f);
            s[i] = low * Envelope(i / (float)RATE, seconds, attack, decay);
        }
        return s;
    }

    /// <summary>Notes one after another, each <paramref name="step"/> seconds apart and ringing for <paramref name="ring"/>.</summary>
    public static float[] Arpeggio(float[] hz, float step, float ring, Wave wave = Wave.Triangle)
    {
        float[] all = Silence(step * (hz.Length - 1) + ring);
        for (int n = 0; n < hz.Length; n++) AddAt(all, Note(hz[n], ring, wave), step * n);
        return all;
    }

    /// <summary>Adds <paramref name="part"/> into <paramref name="into"/> from <paramref name="at"/> seconds, wrapping past the end when <paramref name="wrap"/>.</summary>
    public static void AddAt(float[] into, float[] part, float at, float gain = 1f, bool wrap = false)
    {
        int start = (int)(at * RATE);
        for (int i = 0; i < part.Length; i++)
        {
            int k = start + i;
            if (wrap) k %= into.Length;
            else if (k >= into.Length) break;
            into[k] += part[i] * gain;
        }
    }

    public static float[] Mix(params float[][] parts)
    {
        int length = 0;
        foreach (float[] p in parts) length = Math.Max(length, p.Length);
        var all = new float[length];
        foreach (float[] p in parts) AddAt(all, p, 0f);
        return all;
    }

    public static float[] Then(params float[][] parts)
    {
        var all = Silence(0f);
        foreach (float[] p in parts) all = [.. all, .. p];
        return all;
    }

    public static float[] Scale(float[] s, float gain)
    {
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
        return s;
    }

    /// <summary>Wobbles the volume at <paramref name="hz"/> (a purr, a motor).</summary>
    public static float[] Tremolo(float[] s, float hz, float depth)
    {
        for (int i = 0; i < s.Length; i++) s[i] *= 1f - depth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * hz * i / RATE));
        return s;
    }

    /// <summary>The frequency of a note <paramref name="semitones"/> above A4.</summary>
    public static float Pitch(int semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    private static float Oscillate(Wave wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Square => p < 0.5f ? 0.6f : -0.6f,
            Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Wave.Saw => (2f * p - 1f) * 0.7f,
            _ => MathF.Sin(MathF.Tau * p),
        };
    }

    /// <summary>A quick rise, then an exponential fall, with a short fade at the very end so clips never click.</summary>
    private static float Envelope(float t, float length, float attack, float decay)
    {
        float rise = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        float tail = Math.Min(1f, (length - t) / 0.01f);
        return rise * MathF.Exp(-decay * t) * Math.Max(0f, tail);
    }

    private static float[] Normalise(float[] s)
    {
        float peak = 0f;
        foreach (float v in s) peak = Math.Max(peak, Math.Abs(v));
        return peak > 0.8f ? Scale(s, 0.8f / peak) : s;
    }
}
