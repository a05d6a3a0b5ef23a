using System;
using System.Numerics;

namespace Utility;

public static class MathHelper
{
    /// <summary>
    /// The point at <paramref name="t"/> of an arc from start to end that rises <paramref name="height"/> above the
    /// straight line at its middle. The ground track is clamped to the ends; the rise is not, so it turns negative past them.
    /// </summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        float clamped = Math.Clamp(t, 0f, 1f);
        float rise = ParabolaHelper(t, height);
        return new Vector3(
            start.X + (end.X - start.X) * clamped,
            rise + float.Lerp(start.Y, end.Y, clamped),
            start.Z + (end.Z - start.Z) * clamped);
    }

    public static float ParabolaHelper(float x, float height) => 4f * height * x - 4f * height * x * x;

    /// <summary>bounds.X ≤ pos ≤ bounds.Y.</summary>
    public static bool IsInAreaBounds(Vector2 bounds, float pos) => bounds.X <= pos && pos <= bounds.Y;

    /// <summary>Maps value from [from1, to1] onto [from2, to2], without clamping.</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;
}
