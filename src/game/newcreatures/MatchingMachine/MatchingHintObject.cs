using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The pictures of the matching hint: the two parents and the result's egg.</summary>
public sealed class MatchingHintObject : Behaviour
{
    public SpriteRenderer? animal1 { get; set; }

    public SpriteRenderer? animal2 { get; set; }

    public SpriteRenderer? result { get; set; }
}
