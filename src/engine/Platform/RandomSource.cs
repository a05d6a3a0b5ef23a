using System;

namespace Engine.Platform;

/// <summary>The game's one seeded random generator.</summary>
public static class RandomSource
{
    private static Random random = new(1);

    public static int Seed { get; private set; } = 1;

    /// <summary>In [0, 1].</summary>
    public static float Value => (float)random.NextDouble();

    /// <summary>In [min, max].</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>In [min, max), like a list index.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Draws from <paramref name="generator"/> until the next reset, so a test can script the draws.</summary>
    public static void Use(Random generator) => random = generator;

    public static void Reset(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }
}
