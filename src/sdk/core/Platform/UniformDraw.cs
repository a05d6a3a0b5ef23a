using Engine.Platform;

namespace Lumbrix;

/// <summary>Draws from the game's seeded random; the engine's float draw can round up to 1, this never does.</summary>
internal static class UniformDraw
{
    /// <summary>Uniform in [0, 1).</summary>
    public static double Next() => RandomSource.Range(0, int.MaxValue) / (double)int.MaxValue;
}
