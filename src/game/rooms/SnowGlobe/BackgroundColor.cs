using System.Collections.Generic;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A kind of room background and the colour it turns at sunset.</summary>
public sealed class BackgroundColor
{
    public BackgroundType bgType { get; set; }

    public Color color { get; set; } = Color.White;

    public List<SpriteRenderer> renderers { get; private set; } = new();

    public void Init(List<SpriteRenderer> list) => renderers = list;

    public void SetColor(float fraction)
    {
        foreach (SpriteRenderer r in renderers) r.Color = Color.Lerp(Color.White, color, fraction);
    }
}
