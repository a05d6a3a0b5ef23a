/*
 * Builds the 2D matrices that take skeleton points to the world and on to pixels, composed left to
 * right.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>2D transforms from an object's skeleton space to the world and to the screen.</summary>
internal static class Placement
{
    public static Matrix3x2 ToWorld(Transform transform)
    {
        // Keeps the x and y parts of the axes and the translation; depth drops out.
        Matrix4x4 m = transform.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    public static Matrix3x2 WorldToScreen(Camera camera)
    {
        Vector3 eye = camera.Transform.Position;
        float ppu = camera.PixelsPerUnit;
        // The eye lands mid-screen: at 100 pixels per unit on an 800-wide screen, a point 2 units
        // to its right gets x = 600.
        return Matrix3x2.CreateTranslation(-eye.X, -eye.Y) * Matrix3x2.CreateScale(ppu)
            * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);
    }

    public static Matrix3x2 ToScreen(Transform transform, Camera camera) => ToWorld(transform) * WorldToScreen(camera);
}
