using System;
using Engine.Platform;

namespace Zephlings;

/// <summary>The boombox a dance-floor reward hands out.</summary>
public static class DanceFloorBoomboxReward
{
    /// <summary>Uniform over every boombox but <see cref="BoomboxType.None"/>.</summary>
    public static BoomboxType GetRandomBoombox() => (BoomboxType)RandomSource.Range(1, Enum.GetValues<BoomboxType>().Length);
}
