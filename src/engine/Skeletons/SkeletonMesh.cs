using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// A skeleton's triangles in skeleton space, rebuilt on demand from its pose, one run per slot in draw order.
/// Renderers place it in the world or the interface each frame without touching the pose.
/// </summary>
public sealed class SkeletonMesh
{
    private Vector2[] positions = new Vector2[256];
    private Vector2[] uvs = new Vector2[256];
    private Color32[] colors = new Color32[256];
    private Vertex[] scratch = new Vertex[256];
    private readonly List<SlotRun> runs = new();

    /// <summary>Skeleton-space bounds of what was built; empty before the first build.</summary>
    public RectF Bounds { get; private set; }

    public int VertexCount { get; private set; }

    public bool IsBuilt { get; private set; }

    /// <summary>Slots in the draw order of the last build.</summary>
    public int SlotCount => runs.Count;

    public string SlotName(int drawIndex) => runs[drawIndex].Slot;

    /// <summary>Draw-order position of the named slot in the last build, or -1.</summary>
    public int DrawIndexOf(string slotName) => runs.FindIndex(r => r.Slot == slotName);

    public void Build(Skeleton skeleton)
    {
        runs.Clear();
        int count = 0;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        Color tint = skeleton.Color;
        foreach (Slot slot in skeleton.DrawOrder)
        {
            Attachment? attachment = slot.Attachment;
            Color slotColor = tint * slot.Color;
            if (attachment is null || slotColor.A <= 0f)
            {
                runs.Add(new SlotRun(slot.Data.Index, slot.Name, count, 0, Texture.White));
                continue;
            }
            AttachmentMesh mesh = attachment.Mesh;
            Reserve(count + mesh.VertexCount);
            Bone bone = slot.Bone;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                Vector2 p = mesh.Positions[i];
                Vector2 w = new(bone.A * p.X + bone.B * p.Y + bone.WorldX, bone.C * p.X + bone.D * p.Y + bone.WorldY);
                positions[count + i] = w;
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
                uvs[count + i] = mesh.Uvs[i];
                colors[count + i] = (mesh.Colors[i] * slotColor).ToColor32();
            }
            runs.Add(new SlotRun(slot.Data.Index, slot.Name, count, mesh.VertexCount, mesh.Texture));
            count += mesh.VertexCount;
        }
        VertexCount = count;
        Bounds = count == 0 ? new RectF(skeleton.X, skeleton.Y, 0f, 0f) : RectF.FromMinMax(min, max);
        IsBuilt = true;
    }

    /// <summary>The bounds placed by <paramref name="place"/> (skeleton space to world or screen).</summary>
    public RectF PlacedBounds(Matrix3x2 place)
    {
        RectF b = Bounds;
        Vector2 a = Vector2.Transform(b.Min, place), c = Vector2.Transform(b.Max, place);
        Vector2 d = Vector2.Transform(new Vector2(b.X, b.YMax), place), e = Vector2.Transform(new Vector2(b.XMax, b.Y), place);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, c), Vector2.Min(d, e)), Vector2.Max(Vector2.Max(a, c), Vector2.Max(d, e)));
    }

    /// <summary>
    /// Adds the slots at draw positions [<paramref name="first"/>, <paramref name="end"/>) placed on screen by
    /// <paramref name="toScreen"/>; <paramref name="clipOf"/> gives a slot's screen clip by its slot index.
    /// </summary>
    public void Emit(DrawListBuilder builder, Matrix3x2 toScreen, int first, int end, Func<int, RectF?>? clipOf = null)
    {
        end = Math.Min(end, runs.Count);
        int r = Math.Max(0, first);
        while (r < end)
        {
            if (runs[r].Count == 0)
            {
                r++;
                continue;
            }
            Texture texture = runs[r].Texture;
            RectF? clip = clipOf?.Invoke(runs[r].SlotIndex);
            int start = runs[r].Start, stop = start + runs[r].Count;
            for (r++; r < end && (runs[r].Count == 0 || (runs[r].Texture == texture && clipOf?.Invoke(runs[r].SlotIndex) == clip)); r++)
                if (runs[r].Count > 0) stop = runs[r].Start + runs[r].Count;
            EmitRange(builder, toScreen, texture, start, stop, clip);
        }
    }

    private void EmitRange(DrawListBuilder builder, Matrix3x2 m, Texture texture, int start, int stop, RectF? clip)
    {
        int n = stop - start;
        if (scratch.Length < n) scratch = new Vertex[Math.Max(n, scratch.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            Vector2 p = positions[start + i];
            scratch[i] = new Vertex(new Vector2(p.X * m.M11 + p.Y * m.M21 + m.M31, p.X * m.M12 + p.Y * m.M22 + m.M32), uvs[start + i], colors[start + i]);
        }
        // Mirrored skeletons and bones turn triangles clockwise; backends may cull those, so every triangle leaves counter-clockwise.
        for (int i = 0; i + 2 < n; i += 3)
        {
            Vector2 a = scratch[i].Position, b = scratch[i + 1].Position, c = scratch[i + 2].Position;
            if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) < 0f) (scratch[i + 1], scratch[i + 2]) = (scratch[i + 2], scratch[i + 1]);
        }
        if (clip is RectF rect) builder.PushClip(rect);
        builder.AddTriangles(texture, scratch.AsSpan(0, n));
        if (clip is not null) builder.PopClip();
    }

    private void Reserve(int needed)
    {
        if (positions.Length >= needed) return;
        int size = Math.Max(needed, positions.Length * 2);
        Array.Resize(ref positions, size);
        Array.Resize(ref uvs, size);
        Array.Resize(ref colors, size);
    }

    private readonly record struct SlotRun(int SlotIndex, string Slot, int Start, int Count, Texture Texture);
}
