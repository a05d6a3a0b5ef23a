using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A camera's world-to-pixel mapping as it stands, worked out once for a renderer's many points; each point maps
/// exactly as <see cref="Camera.WorldToScreen"/> maps it.
/// </summary>
public readonly struct ScreenProjection
{
    private readonly Vector3 eye;
    private readonly float pixelsPerUnit;
    private readonly float halfWidth;
    private readonly float halfHeight;

    internal ScreenProjection(Camera camera)
    {
        eye = camera.Transform.Position;
        pixelsPerUnit = camera.PixelsPerUnit;
        halfWidth = camera.PixelWidth / 2f;
        halfHeight = camera.PixelHeight / 2f;
    }

    public Vector2 Apply(Vector3 world) =>
        new((world.X - eye.X) * pixelsPerUnit + halfWidth, (world.Y - eye.Y) * pixelsPerUnit + halfHeight);
}
