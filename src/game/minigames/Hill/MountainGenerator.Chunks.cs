using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

public sealed partial class MountainGenerator
{
    /// <summary>
    /// Draws the next chunk of the ring on from the walk's end: each step turns the walk a little, reversing the turn
    /// after <see cref="turnLength"/> steps or at the angle limits. Outside <see cref="heightBand"/> the limit on
    /// the far side is the flat, so the hills never sink to the fill's base line nor climb out of the view.
    /// </summary>
    public void GenerateChunk()
    {
        float turn = RandomSource.Range(0, 2) == 0 ? -turnSpeed : turnSpeed;
        var vertices = new Vector3[2 * resolution];
        var uvs = new Vector2[2 * resolution];
        var triangles = new int[6 * resolution];
        Vector2[] surface = points[chunkIndex];
        for (int i = 0; i < resolution; i++)
        {
            if (i > 0)
            {
                turnLength--;
                float lowest = pos.Y < heightBand.X ? -90f : angleLimit.X;
                float highest = pos.Y > heightBand.Y ? -90f : angleLimit.Y;
                if (turnLength <= 0 || (turn < 0f && angle < lowest) || (turn > 0f && angle > highest))
                {
                    turnLength = NextTurnLength();
                    turn = -turn;
                }
                angle += turn;
                pos += Direction(angle) * vertSize;
            }
            surface[i] = pos;
            if (i < resolution - 1)
            {
                int t = 6 * i, v = 2 * i;
                (triangles[t], triangles[t + 1], triangles[t + 2]) = (v, v + 2, v + 1);
                (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (v + 1, v + 2, v + 3);
            }
            vertices[2 * i] = new Vector3(pos.X, pos.Y, 0f);
            vertices[2 * i + 1] = new Vector3(pos.X, 0f, 0f);
            uvs[2 * i] = new Vector2(0.5f, 0f);
            uvs[2 * i + 1] = new Vector2(0.5f, 1f);
        }
        meshes[chunkIndex] = new Mesh(vertices, triangles, uvs);
        GameObject chunk = chunks[chunkIndex] ??= MakeChunk();
        chunk.GetComponent<EdgeCollider2D>()!.Points = surface;
        chunk.GetComponent<MeshRenderer>()!.Mesh = meshes[chunkIndex];
        chunkIndex = (chunkIndex + 1) % chunkCount;
    }

    /// <summary>The up vector turned by <paramref name="degrees"/> about z: -90 runs flat to the right.</summary>
    public static Vector2 Direction(float degrees)
    {
        float a = degrees * System.MathF.PI / 180f;
        return new Vector2(-System.MathF.Sin(a), System.MathF.Cos(a));
    }

    private GameObject MakeChunk()
    {
        var chunk = new GameObject(CHUNK_NAME, Transform) { Layer = HillTuning.GROUND_LAYER };
        chunk.AddComponent<EdgeCollider2D>();
        MeshRenderer renderer = chunk.AddComponent<MeshRenderer>();
        renderer.Texture = matMountain ?? Texture.White;
        renderer.SortingOrder = HillTuning.HILL_ORDER;
        return chunk;
    }
}
