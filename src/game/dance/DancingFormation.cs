using System;
using System.Numerics;
using Lumbrix;

namespace Zephlings;

/// <summary>A named dance formation: its places in units of the dancing distance (x across, y in depth).</summary>
public sealed class DancingFormation
{
    /// <summary>The saved unlock key is this and the name.</summary>
    public const string KEY_PREFIX = "Formation";

    public string name { get; set; } = "";
    public Vector2[] positions { get; set; } = Array.Empty<Vector2>();

    /// <summary>The saved unlock as first read true; kept for the run on purpose: it never writes back.</summary>
    public bool isUnlocked { get; set; }

    public bool IsUnlocked()
    {
        if (isUnlocked) return true;
        if (!MoveShopItem.OWNED[KEY_PREFIX + name].Get()) return false;
        isUnlocked = true;
        return true;
    }

    /// <summary>The place of <paramref name="index"/> around the centre; a <paramref name="flip"/> of -1 mirrors the formation.</summary>
    public Vector3 GetPosition(int index, Vector3 dancingCenter, int flip, float dancingDistance)
    {
        Vector2 p = positions[index];
        float a = p.X * dancingDistance * flip;
        float b = p.Y * dancingDistance * flip;
        return new Vector3(dancingCenter.X + a, dancingCenter.Y + RoomRestrictions.GetYFromZ(b), dancingCenter.Z + b);
    }
}
