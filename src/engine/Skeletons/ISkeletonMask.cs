using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>A shape that masked slots show only inside of, as a screen rectangle for this frame's camera.</summary>
public interface ISkeletonMask
{
    RectF ScreenRect(Camera camera);
}
