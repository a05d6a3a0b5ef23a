using System;
using Engine.Loop;

namespace Engine.Platform;

/// <summary>The game's one seeded random generator.</summary>
public static class RandomSource
{
    private static readonly RunState<Generator> run = new();

    /// <summary>The seed this run started from (the host's <see cref="HostOptions.Seed"/>) or was last reset to.</summary>
    public static int Seed => run.Value.Seed;

    public static float Value => (float)run.Value.Random.NextDouble();

    /// <summary>In [min, max].</summary>
    public static float Range(float min, float max) => min + (float)run.Value.Random.NextDouble() * (max - min);

    /// <summary>In [min, max), like a list index.</summary>
    public static int Range(int min, int max) => max <= min ? min : run.Value.Random.Next(min, max);

    /// <summary>Draws from <paramref name="generator"/> until the next reset, so a test can script the draws.</summary>
    public static void Use(Random generator) => run.Value.Random = generator;

    public static void Reset(int seed)
    {
        Generator g = run.Value;
        g.Seed = seed;
        g.Random = new Random(seed);
    }

    private sealed class Generator
    {
        public int Seed = EngineHost.Current?.Options.Seed ?? 1;
        public Random Random;

        public Generator() => Random = new Random(Seed);
    }
}
