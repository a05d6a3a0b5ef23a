using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The shine's settings on one sprite: the shine picture laid over the sprite's texture coordinates at
/// <see cref="scrollScale"/> and <see cref="scrollOffset"/>, and which axes the shine sweeps along (1 = sweeps).
/// </summary>
public sealed class ShineMaterial
{
    public ShineMaterial(Texture scrollTexture) => this.scrollTexture = scrollTexture;

    public Texture scrollTexture { get; }
    public Vector2 scrollScale { get; set; } = Vector2.One;
    public Vector2 scrollOffset { get; set; }
    public float xScroll { get; set; }
    public float yScroll { get; set; }

    /// <summary>Where a point of the sprite's texture (0..1, v up) falls on the shine picture.</summary>
    public Vector2 ShineCoordinate(Vector2 uv) => uv * scrollScale + scrollOffset;
}
