using System;

namespace Engine.Audio;

/// <summary>Mono PCM samples in -1..1 at a sample rate. Immutable once made, so backends may cache what they upload.</summary>
public sealed class AudioClip
{
    private AudioClip? reversed;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }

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
