using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>Rays from the orthographic camera into the room.</summary>
public static class CameraRays
{
    /// <summary>The ray through a screen point, starting at the camera's depth and looking along +z.</summary>
    public static Ray ScreenPointToRay(this Camera camera, Vector2 screen) =>
        new(camera.ScreenToWorld(screen, camera.Transform.Position.Z), Vector3.UnitZ);
}
