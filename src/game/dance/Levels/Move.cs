using Engine.Audio;
using Engine.Rendering;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>One dance move of the game: what its button shows and what the dancers play for it.</summary>
public sealed class Move
{
    /// <summary>The move's identity; a tapped button reports it.</summary>
    public int id { get; init; }

    public Sprite? icon { get; init; }

    public ZephlingAnimation danceMove { get; init; }

    public float animationSpeed { get; init; } = 1f;

    /// <summary>How many more times a dancer plays the move before it reports the move done.</summary>
    public int repeatCount { get; init; }

    public bool loop { get; init; }

    public Color color { get; init; } = Color.White;

    /// <summary>Played when the move ends a freestyle sequence; may be absent.</summary>
    public AudioClip? soundEffect { get; init; }

    /// <summary>The dancer reports the move done after <see cref="animationTime"/> instead of at the animation's end.</summary>
    public bool useCustomTime { get; init; }

    public float animationTime { get; init; }
}
