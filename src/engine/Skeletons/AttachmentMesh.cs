using System;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>Triangles of an attachment in bone space: three vertices per triangle.</summary>
public sealed class AttachmentMesh
{
    public AttachmentMesh(Texture texture, Vector2[] positions, Vector2[] uvs, Color[] colors)
    {
        if (positions.Length % 3 != 0) throw new ArgumentException("A mesh needs three vertices per triangle.", nameof(positions));
        if (uvs.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException("Positions, texture coordinates and colours must match in number.", nameof(uvs));
        Texture = texture;
        Positions = positions;
        Uvs = uvs;
        Colors = colors;
    }

    public Texture Texture { get; }
    public Vector2[] Positions { get; }
    public Vector2[] Uvs { get; }
    public Color[] Colors { get; }
    public int VertexCount => Positions.Length;
}
