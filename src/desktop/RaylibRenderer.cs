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
/// call per run of items that share a texture and clip; uploads textures whose pixels changed.
/// </summary>
internal sealed unsafe class RaylibRenderer : IDisposable
{
    /// <summary>The backend's indices are 16-bit: a draw call reaches this many vertices from its base.</summary>
    private const int BATCH_VERTICES = ushort.MaxValue + 1;

    /// <summary>
    /// A large frame goes to the driver in up to this many parts, so a software renderer rasterises one part on its
    /// worker threads while the next is still being set up instead of all of it after the last call.
    /// </summary>
    private const int FRAME_PARTS = 3;

    /// <summary>Fewer triangle corners than this in a part are not worth handing over early.</summary>
    private const int PART_INDICES = 20_000;

    private readonly Dictionary<int, (Texture2D Gpu, int Version, EngineTexture Source)> textures = new();
    private readonly List<DrawBatch> batches = new();
    private ushort[] indices = new ushort[4096];
    private int indexCount;
    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;

    /// <summary>Draw calls of the last frame.</summary>
    public int BatchCount => batches.Count;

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
    }

    /// <summary>
    /// Neighbouring items with one texture and clip become one draw call while their vertices stay within the
    /// 16-bit reach of its first; the frame's indices are rewritten from that base. Textures resolve before drawing starts.
    /// </summary>
    private void GatherBatches(DrawList list)
    {
        batches.Clear();
        indexCount = 0;
        ReadOnlySpan<int> frame = list.IndexSpan;
        if (indices.Length < frame.Length) indices = new ushort[Math.Max(frame.Length, indices.Length * 2)];
        IReadOnlyList<DrawItem> items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            DrawItem item = items[i];
            if (item.IndexCount == 0) continue;
            uint texture = GpuTexture(item.Texture).Id;
            ReadOnlySpan<int> own = frame.Slice(item.FirstIndex, item.IndexCount);
            if (item.VertexCount <= BATCH_VERTICES) Append(texture, item.Clip, item.FirstVertex, item.FirstVertex + item.VertexCount, own);
            else AppendLarge(texture, item, own);
        }
    }

    /// <summary>Triangles whose vertices lie in [<paramref name="from"/>, <paramref name="to"/>), joining the last call when they can.</summary>
    private void Append(uint texture, RectF? clip, int from, int to, ReadOnlySpan<int> triangles)
    {
        int last = batches.Count - 1;
        DrawBatch batch = last >= 0 && batches[last].Texture == texture && batches[last].Clip == clip
            && batches[last].IndexEnd == indexCount && from >= batches[last].BaseVertex && to - batches[last].BaseVertex <= BATCH_VERTICES
            ? batches[last]
            : new DrawBatch(texture, clip, from, from, indexCount, 0);
        // Item indices count from the item's first vertex; the call's from its base.
        int shift = from - batch.BaseVertex;
        Span<ushort> target = indices.AsSpan(indexCount, triangles.Length);
        for (int k = 0; k < triangles.Length; k++) target[k] = (ushort)(triangles[k] + shift);
        indexCount += triangles.Length;
        batch = batch with { VertexEnd = Math.Max(batch.VertexEnd, to), IndexCount = batch.IndexCount + triangles.Length };
        if (last >= 0 && batches[last].FirstIndex == batch.FirstIndex) batches[last] = batch;
        else batches.Add(batch);
    }

    /// <summary>An item of more vertices than one call reaches, in runs of triangles that each fit.</summary>
    private void AppendLarge(uint texture, DrawItem item, ReadOnlySpan<int> triangles)
    {
        int start = 0, low = int.MaxValue, high = int.MinValue;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int lo = Math.Min(triangles[t], Math.Min(triangles[t + 1], triangles[t + 2]));
            int hi = Math.Max(triangles[t], Math.Max(triangles[t + 1], triangles[t + 2]));
            if (t > start && Math.Max(high, hi) - Math.Min(low, lo) >= BATCH_VERTICES)
            {
                AppendRun(texture, item, triangles[start..t], low, high);
                (start, low, high) = (t, int.MaxValue, int.MinValue);
            }
            low = Math.Min(low, lo);
            high = Math.Max(high, hi);
        }
        AppendRun(texture, item, triangles[start..], low, high);
    }

    private void AppendRun(uint texture, DrawItem item, ReadOnlySpan<int> run, int low, int high)
    {
        batches.Add(new DrawBatch(texture, item.Clip, item.FirstVertex + low, item.FirstVertex + high + 1, indexCount, run.Length));
        Span<ushort> target = indices.AsSpan(indexCount, run.Length);
        for (int k = 0; k < run.Length; k++) target[k] = (ushort)(run[k] - low);
        indexCount += run.Length;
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
        fixed (ushort* data = indices) indexBuffer = Rlgl.LoadVertexBufferElement(data, indexCount * sizeof(ushort), true);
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
        int parts = Math.Clamp(indexCount / PART_INDICES, 1, FRAME_PARTS), handedOver = 1;
        foreach (DrawBatch batch in batches)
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
            Rlgl.EnableTexture(batch.Texture);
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
