using System;
using System.Numerics;

namespace Zephlings;

/// <summary>A named dance formation: its places in units of the dancing distance (x across, y in depth).</summary>
public sealed class DancingFormation
{
    public string name { get; set; } = "";
    public Vector2[] positions { get; set; } = Array.Empty<Vector2>();

    /// <summary>A cache that only ever turns true.</summary>
    public bool isUnlocked { get; set; }
}
