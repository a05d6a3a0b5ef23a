/*
 * Checks and stores the triangles of an attachment and derives what can be worked out once: byte
 * colours and a bounding box. The constructor does all the work, and the arrays are kept by
 * reference. Callers must leave them unchanged afterwards, or Colors32 and the box no longer
 * match.
 */
using System;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>Triangles of an attachment in bone space: shared vertices and three indices per counter-clockwise triangle.</summary>
public sealed class AttachmentMesh
{
    public AttachmentMesh(Texture texture, Vector2[] positions, Vector2[] uvs, Color[] colors, int[] indices)
    {
        if (uvs.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException("Positions, texture coordinates and colours must match in number.", nameof(uvs));
        if (indices.Length % 3 != 0) throw new ArgumentException("A mesh needs three indices per triangle.", nameof(indices));
        // The cast to uint turns a negative index into a huge one, so a single comparison rejects
        // both ends: with 4 vertices, -1 and 4 both throw.
        foreach (int i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"Index {i} is outside the {positions.Length} vertices.", nameof(indices));
        Texture = texture;
        Positions = positions;
        Uvs = uvs;
        Colors = colors;
        Colors32 = Array.ConvertAll(colors, c => c.ToColor32());
        Indices = indices;
        // Starting from inverted extremes lets the first vertex set both corners. With no vertices
        // the box stays inverted, its minimum above its maximum.
        LocalMin = new Vector2(float.MaxValue);
        LocalMax = new Vector2(float.MinValue);
        foreach (Vector2 p in positions)
        {
            LocalMin = Vector2.Min(LocalMin, p);
            LocalMax = Vector2.Max(LocalMax, p);
        }
    }

    public Texture Texture { get; }
    public Vector2[] Positions { get; }
    public Vector2[] Uvs { get; }
    public Color[] Colors { get; }

    /// <summary>The colours as bytes, what untinted slots draw with.</summary>
    public Color32[] Colors32 { get; }

    public int[] Indices { get; }

    /// <summary>Corners of the bone-space box around the vertices.</summary>
    public Vector2 LocalMin { get; }

    public Vector2 LocalMax { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
}
