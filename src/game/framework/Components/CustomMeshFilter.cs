using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Gives a mesh renderer a quad built from four points, their texture coordinates and two triangles.</summary>
public sealed class CustomMeshFilter : Behaviour
{
    public MeshRenderer? meshFilter { get; set; }
    public Vector3[] verts { get; set; } = { new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f) };
    public Vector2[] uvs { get; set; } = { new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f) };
    public int[] tris { get; set; } = { 0, 2, 1, 0, 3, 2 };

    protected override void OnStart()
    {
        if (meshFilter is not null) meshFilter.Mesh = new Mesh(verts, tris, uvs);
    }
}
