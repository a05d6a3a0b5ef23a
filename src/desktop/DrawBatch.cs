using Engine.Rendering;

namespace Zephlings.Desktop;

/// <summary>One draw call: a run of the frame's vertex buffer drawn with one texture inside one clip.</summary>
internal readonly record struct DrawBatch(uint Texture, RectF? Clip, int First, int Count)
{
    public int End => First + Count;
}
