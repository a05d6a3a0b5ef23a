using System.Numerics;

namespace Zephlings;

/// <summary>Where the room's paintings hang: spot k shows colouring picture k, between the windows.</summary>
public static class PaintingLayout
{
    public static readonly Vector3[] SPOTS =
    {
        new(-5.2f, 2.65f, 9f), new(-2.3f, 2.55f, 9f), new(5.2f, 2.6f, 9f),
        new(12f, 2.6f, 9f), new(-15f, 2.6f, 9f), new(-18f, 2.55f, 9f),
    };

    /// <summary>A 2048-pixel-wide picture hangs about two and a half units wide.</summary>
    public const float SCALE = 0.12f;
}
