using System.Collections.Generic;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A group of background renderers that effects tint together.</summary>
public sealed class BackgroundRenderers
{
    public BackgroundType type { get; set; }

    public List<SpriteRenderer> renderers { get; set; } = new();
}
