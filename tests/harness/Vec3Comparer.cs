using System;
using System.Collections.Generic;
using System.Numerics;

namespace Zephlings.Tests.Harness;

/// <summary>Compares 3D vectors within a tolerance on each axis.</summary>
public sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) < tolerance && MathF.Abs(a.Y - b.Y) < tolerance && MathF.Abs(a.Z - b.Z) < tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
