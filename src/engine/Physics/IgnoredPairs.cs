using System.Collections.Generic;

namespace Engine.Physics;

/// <summary>Pairs of registered colliders told to pass through each other, whatever their layers say.</summary>
public sealed class IgnoredPairs
{
    private readonly HashSet<(int, int)> pairs = new();

    public void Ignore(Collider a, Collider b, bool ignore = true)
    {
        if (ignore) pairs.Add(Key(a, b));
        else pairs.Remove(Key(a, b));
    }

    public bool IsIgnored(Collider a, Collider b) => pairs.Count > 0 && pairs.Contains(Key(a, b));

    private static (int, int) Key(Collider a, Collider b)
    {
        int x = a.PhysicsId, y = b.PhysicsId;
        return x <= y ? (x, y) : (y, x);
    }
}
