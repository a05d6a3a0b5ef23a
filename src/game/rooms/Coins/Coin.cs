using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>A coin flying from where it was earned to the coin bar.</summary>
public sealed class Coin : Component
{
    /// <summary>Game time when the flight began.</summary>
    public float time { get; set; }

    public int amount { get; set; }

    /// <summary>Where the flight began, in the bar's (screen) space.</summary>
    public Vector3 origin { get; set; }
}
