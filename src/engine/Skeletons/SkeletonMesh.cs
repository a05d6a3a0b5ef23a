using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// A skeleton's triangles as of its pose, rebuilt on demand, one run per slot in draw order: each keeps its bone's
/// placement, and its vertices are placed straight into the draw list when emitted. Renderers place it in the world or
/// the interface each frame without touching the pose. Shared vertices are placed once and go in with the slots' indices.
/// </summary>
public sealed class SkeletonMesh
{
    private Color32[] colors = new Color32[256];
    private SlotRun[] runs = new SlotRun[16];
    private int runCount;

    /// <summary>Skeleton-space bounds of what was built; empty before the first build.</summary>
    public RectF Bounds { get; private set; }

    /// <summary>Distinct vertices placed by the last build.</summary>
    public int VertexCount { get; private set; }

    public bool IsBuilt { get; private set; }

    /// <summary>Slots in the draw order of the last build.</summary>
    public int SlotCount => runCount;

    /// <summary>Draw-order position of the named slot in the last build, or -1.</summary>
    public int DrawIndexOf(string slotName)
    {
        for (int r = 0; r < runCount; r++)
            if (runs[r].Slot == slotName) return r;
        return -1;
    }

    public void Build(Skeleton skeleton)
    {
        runCount = 0;
        int count = 0, tinted = 0;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        Color tint = skeleton.Color;
        foreach (Slot slot in skeleton.DrawOrder)
        {
            Attachment? attachment = slot.Attachment;
            Color slotColor = tint * slot.Color;
            Bone bone = slot.Bone;
            if (attachment is null || slotColor.A <= 0f)
            {
                NextRun().Set(slot.Data.Index, slot.Name, count, null, Array.Empty<int>(), Texture.White, false, default, Array.Empty<Color32>(), 0);
                continue;
            }
            AttachmentMesh mesh = attachment.Mesh;
            float det = bone.A * bone.D - bone.B * bone.C;
            // The placed box around the attachment's local box: a little loose when turned, but four points, not every vertex.
            Vector2 lo = mesh.LocalMin, hi = mesh.LocalMax;
            Include(ref min, ref max, bone, lo);
            Include(ref min, ref max, bone, hi);
            Include(ref min, ref max, bone, new Vector2(lo.X, hi.Y));
            Include(ref min, ref max, bone, new Vector2(hi.X, lo.Y));
            // Vertices are placed only when emitted; the bone's pose is kept so the mesh stays the pose of this build.
            var pose = new BonePose(bone.A, bone.B, bone.C, bone.D, bone.WorldX, bone.WorldY);
            Color32[] source = mesh.Colors32;
            int colorStart = 0;
            if (Tint(source, slotColor, slot.DarkColor * tint, tinted))
            {
                source = colors;
                colorStart = tinted;
                tinted += mesh.VertexCount;
            }
            NextRun().Set(slot.Data.Index, slot.Name, count, mesh, mesh.Indices, mesh.Texture, det < 0f, pose, source, colorStart);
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
    /// <paramref name="toScreen"/>; <paramref name="clipOf"/> gives a slot's screen clip by its slot index, and
    /// <paramref name="alpha"/> fades every vertex (an interface group's alpha).
    /// </summary>
    public void Emit(DrawListBuilder builder, Matrix3x2 toScreen, int first, int end, Func<int, RectF?>? clipOf = null, float alpha = 1f)
    {
        end = Math.Min(end, runCount);
        bool mirrored = toScreen.GetDeterminant() < 0f;
        int r = Math.Max(0, first);
        while (r < end)
        {
            if (runs[r].Indices.Length == 0)
            {
                r++;
                continue;
            }
            Texture texture = runs[r].Texture;
            RectF? clip = clipOf?.Invoke(runs[r].SlotIndex);
            int from = r;
            for (r++; r < end && (runs[r].Indices.Length == 0 || (runs[r].Texture == texture && clipOf?.Invoke(runs[r].SlotIndex) == clip)); r++)
            {
            }
            if (clip is RectF rect) builder.PushClip(rect);
            EmitRuns(builder, toScreen, texture, from, r, mirrored, alpha);
            if (clip is not null) builder.PopClip();
        }
    }

    private void EmitRuns(DrawListBuilder builder, Matrix3x2 m, Texture texture, int from, int to, bool mirrored, float alpha)
    {
        int start = runs[from].VertexStart, stop = start, indexCount = 0;
        for (int r = from; r < to; r++)
        {
            if (runs[r].Indices.Length == 0) continue;
            stop = runs[r].VertexStart + VertexCountOf(r);
            indexCount += runs[r].Indices.Length;
        }
        Span<int> target = builder.AppendIndexed(texture, stop - start, indexCount, out Span<Vertex> at, out int first);
        bool faded = alpha < 1f;
        byte fade = (byte)(Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f);
        for (int r = from; r < to; r++)
        {
            ref readonly SlotRun run = ref runs[r];
            int offset = run.VertexStart - start;
            if (run.Mesh is null || offset >= at.Length) continue;
            ReadOnlySpan<Vector2> local = run.Mesh.Positions;
            ReadOnlySpan<Vector2> uv = run.Mesh.Uvs;
            ReadOnlySpan<Color32> color = run.Colors.AsSpan(run.ColorStart, local.Length);
            Span<Vertex> into = at.Slice(offset, local.Length);
            // Bone to skeleton space and on to the screen as one placement, worked out once a slot.
            BonePose b = run.Pose;
            float xx = m.M11 * b.A + m.M21 * b.C, xy = m.M11 * b.B + m.M21 * b.D, x0 = m.M11 * b.X + m.M21 * b.Y + m.M31;
            float yx = m.M12 * b.A + m.M22 * b.C, yy = m.M12 * b.B + m.M22 * b.D, y0 = m.M12 * b.X + m.M22 * b.Y + m.M32;
            for (int i = 0; i < into.Length; i++)
            {
                Vector2 p = local[i];
                into[i] = new Vertex(new Vector2(xx * p.X + xy * p.Y + x0, yx * p.X + yy * p.Y + y0), uv[i], color[i]);
            }
            if (faded) Fade(into, fade);
        }
        int k = 0;
        for (int r = from; r < to; r++)
        {
            ref readonly SlotRun run = ref runs[r];
            ReadOnlySpan<int> indices = run.Indices;
            int slot = first + run.VertexStart - start;
            int whole = indices.Length - indices.Length % 3;
            if (run.Mirrored == mirrored)
            {
                Offset(indices[..whole], slot, target.Slice(k, whole));
                k += whole;
                continue;
            }
            // Backends may cull clockwise triangles; a mirrored bone or placement turns them, so they are turned back.
            for (int t = 0; t < whole; t += 3)
            {
                target[k] = slot + indices[t];
                target[k + 1] = slot + indices[t + 2];
                target[k + 2] = slot + indices[t + 1];
                k += 3;
            }
        }
    }

    private static void Fade(Span<Vertex> vertices, byte fade)
    {
        foreach (ref Vertex v in vertices) v = v with { Color = v.Color with { A = Scale(v.Color.A, fade) } };
    }

    /// <summary>Copies <paramref name="from"/> into <paramref name="into"/> raised by <paramref name="by"/>, several at a time.</summary>
    private static void Offset(ReadOnlySpan<int> from, int by, Span<int> into)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var add = new Vector<int>(by);
            for (; i <= from.Length - Vector<int>.Count; i += Vector<int>.Count)
                (new Vector<int>(from[i..]) + add).CopyTo(into[i..]);
        }
        for (; i < from.Length; i++) into[i] = from[i] + by;
    }

    private static void Include(ref Vector2 min, ref Vector2 max, Bone bone, Vector2 local)
    {
        Vector2 w = bone.LocalToWorld(local);
        min = Vector2.Min(min, w);
        max = Vector2.Max(max, w);
    }

    private int VertexCountOf(int run) =>
        (run + 1 < runCount ? runs[run + 1].VertexStart : VertexCount) - runs[run].VertexStart;

    private ref SlotRun NextRun()
    {
        if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
        return ref runs[runCount++];
    }

    /// <summary>
    /// Light times the attachment's colour, plus, for a two-colour tint, the dark colour where the attachment is
    /// dark: white parts take the light colour, black parts the dark one.
    /// </summary>
    /// <returns>Whether the slot is tinted, its colours then in the mesh's own buffer from <paramref name="at"/>.</returns>
    private bool Tint(Color32[] source, Color light, Color dark, int at)
    {
        bool twoColour = dark.R > 0f || dark.G > 0f || dark.B > 0f;
        if (light == Color.White && !twoColour) return false;
        Reserve(at + source.Length);
        Color32 k = light.ToColor32();
        Color32 d = (twoColour ? dark.WithAlpha(1f) : Color.Black).ToColor32();
        for (int i = 0; i < source.Length; i++)
        {
            Color32 s = source[i];
            colors[at + i] = new Color32(Mix(s.R, k.R, d.R), Mix(s.G, k.G, d.G), Mix(s.B, k.B, d.B), Scale(s.A, k.A));
        }
        return true;
    }

    private static byte Mix(byte value, byte light, byte dark) => (byte)(Scale(value, light) + Scale((byte)(255 - value), dark));

    private static byte Scale(byte value, byte by) => (byte)((value * by + 127) / 255);

    private void Reserve(int needed)
    {
        if (colors.Length < needed) Array.Resize(ref colors, Math.Max(needed, colors.Length * 2));
    }

    /// <summary>A bone's placement in skeleton space as of the build.</summary>
    private readonly record struct BonePose(float A, float B, float C, float D, float X, float Y);

    /// <summary>
    /// One slot of a build, kept in place from build to build: a skeleton mostly shows the same attachments frame
    /// after frame, so the references are written only when they change and a build copies no whole runs.
    /// </summary>
    private struct SlotRun
    {
        public int SlotIndex;
        public string Slot;
        public int VertexStart;
        public AttachmentMesh? Mesh;
        public int[] Indices;
        public Texture Texture;
        public bool Mirrored;
        public BonePose Pose;
        public Color32[] Colors;
        public int ColorStart;

        public void Set(int slotIndex, string slot, int vertexStart, AttachmentMesh? mesh, int[] indices, Texture texture, bool mirrored,
            BonePose pose, Color32[] colors, int colorStart)
        {
            SlotIndex = slotIndex;
            Keep(ref Slot, slot);
            VertexStart = vertexStart;
            Keep(ref Mesh, mesh);
            Keep(ref Indices, indices);
            Keep(ref Texture, texture);
            Mirrored = mirrored;
            Pose = pose;
            Keep(ref Colors, colors);
            ColorStart = colorStart;
        }

        private static void Keep<T>(ref T field, T value) where T : class?
        {
            if (!ReferenceEquals(field, value)) field = value;
        }
    }
}
