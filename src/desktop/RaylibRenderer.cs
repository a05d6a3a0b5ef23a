using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using EngineTexture = Engine.Rendering.Texture;

namespace Zephlings.Desktop;

/// <summary>
/// Draws a frame's draw list from one vertex buffer and one index buffer uploaded once per frame, one indexed draw
/// call per group of items that share a texture and clip (<see cref="BatchPlan"/>); uploads textures whose pixels changed.
/// </summary>
internal sealed unsafe class RaylibRenderer : IDisposable
{
    /// <summary>
    /// A large frame goes to the driver in up to this many parts, so a software renderer rasterises one part on its
    /// worker threads while the next is still being set up instead of all of it after the last call.
    /// </summary>
    private const int FRAME_PARTS = 3;

    /// <summary>Fewer triangle corners than this in a part are not worth handing over early.</summary>
    private const int PART_INDICES = 20_000;

    private readonly Dictionary<int, (Texture2D Gpu, int Version, EngineTexture Source)> textures = new();
    private readonly BatchPlan plan;
    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;

    /// <param name="lookBack">How many draw calls back an item may join one (<see cref="BatchPlan"/>).</param>
    public RaylibRenderer(int lookBack = BatchPlan.LOOK_BACK) => plan = new BatchPlan(lookBack);

    /// <summary>Draw calls of the last frame.</summary>
    public int BatchCount => plan.Batches.Count;

    public void Draw(DrawList list)
    {
        EngineColor c = list.ClearColor;
        Color32 clear = c.ToColor32();
        Raylib.ClearBackground(new Raylib_cs.Color(clear.R, clear.G, clear.B, (byte)255));
        GatherBatches(list);
        ReadOnlySpan<Vertex> vertices = list.VertexSpan;
        if (vertices.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        // Mirrored sprites and skeletons wind the other way; a 2D frame has no back faces to cull.
        Rlgl.DisableBackfaceCulling();
        Upload(vertices);
        BeginShader(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        DrawBatches();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        // The last part too: the driver rasterises it while the caller goes on, not only once the frame ends.
        GlCommands.Flush();
    }

    /// <summary>Plans the frame's draw calls; textures resolve before drawing starts.</summary>
    private void GatherBatches(DrawList list)
    {
        plan.Clear();
        ReadOnlySpan<Vertex> vertices = list.VertexSpan;
        ReadOnlySpan<int> frame = list.IndexSpan;
        IReadOnlyList<DrawItem> items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            DrawItem item = items[i];
            if (item.IndexCount == 0) continue;
            plan.Add(GpuTexture(item.Texture).Id, item.Clip, vertices, item.FirstVertex, item.VertexCount, frame.Slice(item.FirstIndex, item.IndexCount), item.FirstIndex);
        }
        plan.Finish(frame);
    }

    /// <summary>
    /// Fresh buffers filled in one call each frame: refilling ones the driver may still be drawing the last frame
    /// from makes it wait for that frame first. The index buffer belongs to the vertex array while it is bound.
    /// </summary>
    private void Upload(ReadOnlySpan<Vertex> vertices)
    {
        if (vertexArray == 0) vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        if (vertexBuffer != 0) Rlgl.UnloadVertexBuffer(vertexBuffer);
        if (indexBuffer != 0) Rlgl.UnloadVertexBuffer(indexBuffer);
        fixed (Vertex* data = vertices) vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(Vertex), true);
        fixed (ushort* data = plan.Indices) indexBuffer = Rlgl.LoadVertexBufferElement(data, plan.IndexCount * sizeof(ushort), true);
    }

    /// <summary>Points the attributes at the vertex buffer from <paramref name="baseVertex"/> on, where the call's indices count from.</summary>
    private void PointAttributes(int baseVertex)
    {
        Rlgl.EnableVertexBuffer(vertexBuffer);
        int* locs = Rlgl.GetShaderLocsDefault();
        int stride = sizeof(Vertex), at = baseVertex * stride;
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 2, Rlgl.FLOAT, false, stride, at);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, stride, at + sizeof(Vector2));
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, stride, at + 2 * sizeof(Vector2));
    }

    private static void Attribute(int location, int components, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    /// <summary>The default shader with a projection from the draw list's pixels (y up) straight to clip space.</summary>
    private static void BeginShader(int width, int height)
    {
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        int* locs = Rlgl.GetShaderLocsDefault();
        // Raylib's matrices are column-major: the translation sits in the last column.
        var projection = new Matrix4x4(
            2f / width, 0f, 0f, -1f,
            0f, 2f / height, 0f, -1f,
            0f, 0f, 1f, 0f,
            0f, 0f, 0f, 1f);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], projection);
        Vector4 white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
    }

    private void DrawBatches()
    {
        RectF? scissor = null;
        int pointedAt = -1;
        uint bound = uint.MaxValue;
        int indexCount = plan.IndexCount;
        int parts = Math.Clamp(indexCount / PART_INDICES, 1, FRAME_PARTS), handedOver = 1;
        foreach (DrawBatch batch in plan.Batches)
        {
            if (handedOver < parts && batch.FirstIndex >= (long)indexCount * handedOver / parts)
            {
                GlCommands.Flush();
                handedOver++;
            }
            if (batch.BaseVertex != pointedAt)
            {
                PointAttributes(batch.BaseVertex);
                pointedAt = batch.BaseVertex;
            }
            if (batch.Clip != scissor)
            {
                scissor = batch.Clip;
                if (scissor is RectF r)
                {
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor((int)r.X, (int)r.YMax - Math.Max(0, (int)r.Height), Math.Max(0, (int)r.Width), Math.Max(0, (int)r.Height));
                }
                else Rlgl.DisableScissorTest();
            }
            if (batch.Texture != bound)
            {
                Rlgl.EnableTexture(batch.Texture);
                bound = batch.Texture;
            }
            Rlgl.DrawVertexArrayElements(batch.FirstIndex, batch.IndexCount, null);
        }
        if (scissor is not null) Rlgl.DisableScissorTest();
    }

    private Texture2D GpuTexture(EngineTexture texture)
    {
        if (textures.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            TextureUpload.Changed(entry.Gpu, texture);
            textures[texture.Id] = (entry.Gpu, texture.Version, texture);
            return entry.Gpu;
        }
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        texture.TakeChanges();
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        textures[texture.Id] = (gpu, texture.Version, texture);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values) Raylib.UnloadTexture(entry.Gpu);
        textures.Clear();
        if (vertexBuffer != 0) Rlgl.UnloadVertexBuffer(vertexBuffer);
        if (indexBuffer != 0) Rlgl.UnloadVertexBuffer(indexBuffer);
        if (vertexArray != 0) Rlgl.UnloadVertexArray(vertexArray);
    }
}
