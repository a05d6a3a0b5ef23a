using Engine.Rendering;

namespace Zephlings.Desktop;

/// <summary>
/// One draw call: a run of the frame's index buffer drawn with one texture inside one clip. Its 16-bit indices
/// count from <see cref="BaseVertex"/>, so its vertices lie within 65,536 of it.
/// </summary>
internal readonly record struct DrawBatch(uint Texture, RectF? Clip, int BaseVertex, int VertexEnd, int FirstIndex, int IndexCount)
{
    public int IndexEnd => FirstIndex + IndexCount;
}
