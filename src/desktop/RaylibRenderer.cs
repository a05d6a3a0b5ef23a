using System;
using System.Collections.Generic;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using EngineTexture = Engine.Rendering.Texture;

namespace Zephlings.Desktop;

/// <summary>Draws a frame's draw list as textured triangles, uploading textures whose pixels changed.</summary>
internal sealed unsafe class RaylibRenderer : IDisposable
{
    private readonly Dictionary<int, (Texture2D Gpu, int Version, EngineTexture Source)> textures = new();

    public void Draw(DrawList list)
    {
        // Mirrored sprites and skeletons wind the other way; a 2D frame has no back faces to cull.
        Rlgl.DisableBackfaceCulling();
        EngineColor c = list.ClearColor;
        Color32 clear = c.ToColor32();
        Raylib.ClearBackground(new Raylib_cs.Color(clear.R, clear.G, clear.B, (byte)255));
        int height = Raylib.GetScreenHeight();
        RectF? scissor = null;
        foreach (DrawItem item in list.Items)
        {
            if (item.Clip != scissor)
            {
                Rlgl.DrawRenderBatchActive();
                if (scissor is not null) Raylib.EndScissorMode();
                scissor = item.Clip;
                if (scissor is RectF r)
                    Raylib.BeginScissorMode((int)r.X, height - (int)r.YMax, Math.Max(0, (int)r.Width), Math.Max(0, (int)r.Height));
            }
            DrawTriangles(list.VerticesOf(item), GpuTexture(item.Texture), height);
        }
        if (scissor is not null) Raylib.EndScissorMode();
    }

    private static void DrawTriangles(ReadOnlySpan<Vertex> vertices, Texture2D texture, int height)
    {
        // rlgl keeps a texture only for quads, so each triangle goes out as a quad with its last corner twice.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < vertices.Length; i += 3)
        {
            Emit(vertices[i], height);
            Emit(vertices[i + 1], height);
            Emit(vertices[i + 2], height);
            Emit(vertices[i + 2], height);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Emit(Vertex v, int height)
    {
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, height - v.Position.Y);
    }

    private Texture2D GpuTexture(EngineTexture texture)
    {
        if (textures.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, pixels);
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
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        textures[texture.Id] = (gpu, texture.Version, texture);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values) Raylib.UnloadTexture(entry.Gpu);
        textures.Clear();
    }
}
