using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>A mask that is a fixed rectangle of the world.</summary>
public sealed record WorldRectMask(RectF World) : ISkeletonMask
{
    public RectF ScreenRect(Camera camera)
    {
        Vector2 min = camera.WorldToScreen(new Vector3(World.Min, 0f));
        Vector2 max = camera.WorldToScreen(new Vector3(World.Max, 0f));
        return RectF.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }
}
