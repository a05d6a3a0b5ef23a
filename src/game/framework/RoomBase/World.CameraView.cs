using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

public sealed partial class World
{
    /// <summary>True when <paramref name="obj"/>'s x lies within the main camera's horizontal view; false without a camera.</summary>
    public static bool ObjectIsInCameraView(GameObject obj)
    {
        if (Camera.Main is not Camera camera) return false;
        float half = camera.OrthographicSize * camera.Aspect, x = obj.Transform.Position.X, centre = camera.Transform.Position.X;
        return centre - half <= x && x <= centre + half;
    }
}
