/*
 * Matches vectors whose axes each differ by less than 0.0001.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Zephlings.Tests.Harness;

/// <summary>Compares vectors to four decimals.</summary>
public sealed class Vec2Comparer : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-4f && MathF.Abs(a.Y - b.Y) < 1e-4f;

    /// <summary>
    /// Near-equal vectors must share a hash code.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
