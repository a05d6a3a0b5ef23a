using System;

namespace Engine.Audio;

/// <summary>
/// Mono PCM samples in -1..1 at a sample rate. Immutable once made, so backends may cache what they upload. The
/// samples may be made on first use, by whichever thread asks first; the others wait for them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;
    private AudioClip? reversed;

    public AudioClip(string name, int sampleRate, float[] samples)
        : this(name, sampleRate, new Lazy<float[]>(samples))
    {
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes when they are first needed.</summary>
    public AudioClip(string name, int sampleRate, Func<float[]> render)
        : this(name, sampleRate, new Lazy<float[]>(render, System.Threading.LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int sampleRate, Lazy<float[]> samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples => samples.Value;

    /// <summary>Whether the samples are made yet.</summary>
    public bool IsRendered => samples.IsValueCreated;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>The clip played backwards, made once; backends use it for negative pitch.</summary>
    public AudioClip Reversed
    {
        get
        {
            if (reversed is not null) return reversed;
            var back = (float[])Samples.Clone();
            Array.Reverse(back);
            return reversed = new AudioClip(Name + " (reversed)", SampleRate, back);
        }
    }

    /// <summary>"name (AudioClip)", the display text callers use to tell loops apart.</summary>
    public override string ToString() => $"{Name} (AudioClip)";
}
