using System;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// The endless hills: a ring of mesh chunks with edge colliders drawn by a turning walk. When the rider nears the
/// far end the oldest chunk is drawn again there and the whole world moves back one chunk length, so everything
/// stays near the origin; the shifts add up to the score.
/// </summary>
[HookOrder(ManagerOrder.GROUND)]
public sealed partial class MountainGenerator : Singleton<MountainGenerator>
{
    public const string CHUNK_NAME = "Chunk";

    /// <summary>Chunks kept ahead of the rider, counted in chunk lengths.</summary>
    public const float CHUNKS_AHEAD = 3f;

    /// <summary>Scene data: the hills' fill, bright at the surface and deeper below.</summary>
    public Texture? matMountain { get; set; }

    /// <summary>Scene data: the rider's physics object.</summary>
    public Transform? tPlayer { get; set; }

    public PlayerController? player { get; set; }
    public Label? textScore { get; set; }

    public Mesh[] meshes { get; private set; } = new Mesh[0];
    public Vector2[][] points { get; private set; } = new Vector2[0][];
    public GameObject?[] chunks { get; private set; } = new GameObject?[0];

    public Vector2 pos { get; set; }
    public float angle { get; set; } = -45f;
    public float vertSize { get; set; } = 0.2f;
    public float turnSpeed { get; set; } = 1f;
    public int resolution { get; set; } = 1024;
    public int score { get; private set; }
    public Vector2 angleLimit { get; set; }
    public int turnLength { get; set; }
    public int turnMinLength { get; set; }
    public int turnMaxLength { get; set; }
    public int chunkIndex { get; private set; }
    public int chunkCount { get; set; } = 4;

    /// <summary>Scene data: the band the walk keeps the hill tops in (see <see cref="GenerateChunk"/>).</summary>
    public Vector2 heightBand { get; set; } = new(float.NegativeInfinity, float.PositiveInfinity);

    /// <summary>One chunk's length, which is also the length of each shift.</summary>
    public float ChunkLength => vertSize * resolution;

    /// <summary>What the score label shows: how far the rider has come.</summary>
    public int Distance => (int)(tPlayer?.Position.X ?? 0f) + score;

    protected override void OnStart()
    {
        chunks = new GameObject?[chunkCount];
        meshes = new Mesh[chunkCount];
        points = new Vector2[chunkCount][];
        for (int i = 0; i < chunkCount; i++)
        {
            points[i] = new Vector2[resolution];
            GenerateChunk();
        }
    }

    protected override void Tick()
    {
        if (textScore is not null) textScore.Text = Distance.ToString();
    }

    /// <summary>
    /// How far ahead of the rider the walk's end may come before the oldest chunk is drawn again: three chunk
    /// lengths, or less where sloped chunks are shorter than that, so the chunk under the rider is never the one
    /// taken away.
    /// </summary>
    public float AheadBeforeRebuild => MathF.Min(ChunkLength * CHUNKS_AHEAD, pos.X - points[(chunkIndex + 1) % chunkCount][0].X);

    protected override void PhysicsTick()
    {
        if (tPlayer is null || points.Length == 0 || pos.X >= tPlayer.Position.X + AheadBeforeRebuild) return;
        GenerateChunk();
        RepositionChunks();
    }

    /// <summary>Moves every chunk, the rider and the walk back by one chunk length and counts it.</summary>
    public void RepositionChunks()
    {
        float s = ChunkLength;
        for (int c = 0; c < chunkCount; c++)
        {
            Vector3[] vertices = meshes[c].Vertices;
            for (int v = 0; v < vertices.Length; v++) vertices[v].X -= s;
            Vector2[] surface = points[c];
            for (int p = 0; p < surface.Length; p++) surface[p].X -= s;
            if (chunks[c]?.GetComponent<Engine.Physics.EdgeCollider2D>() is { } edge) edge.Points = surface;
        }
        if (tPlayer is not null) tPlayer.Position -= new Vector3(s, 0f, 0f);
        player?.ShiftBack(s);
        pos -= new Vector2(s, 0f);
        score += (int)s;
    }

    private int NextTurnLength() => RandomSource.Range(turnMinLength, turnMaxLength);
}
