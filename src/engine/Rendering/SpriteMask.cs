using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// A window in the world: renderers whose <see cref="Renderer.Mask"/> is this show only inside its rectangle,
/// the bounds of <see cref="Sprite"/> when set, else <see cref="Size"/> around the object.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>World size of the window when there is no sprite.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The window in world units, scaled with its object.</summary>
    public RectF WorldRect
    {
        get
        {
            Vector3 scale = Transform.LossyScale;
            Vector2 size = (Sprite?.Size ?? Size) * new Vector2(scale.X, scale.Y);
            Vector2 pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            Vector3 at = Transform.Position;
            return new RectF(at.X - pivot.X * size.X, at.Y - pivot.Y * size.Y, size.X, size.Y);
        }
    }

    internal RectF ScreenRect(Camera camera)
    {
        RectF world = WorldRect;
        return RectF.FromMinMax(camera.WorldToScreen(new Vector3(world.Min, 0f)), camera.WorldToScreen(new Vector3(world.Max, 0f)));
    }
}
