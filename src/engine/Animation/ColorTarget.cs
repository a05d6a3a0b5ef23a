using System;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Engine.Animation;

/// <summary>The colour or alpha an object shows: its interface graphic, sprite, world text or canvas group.</summary>
internal static class ColorTarget
{
    public static (Func<Color> Read, Action<Color> Write) ColorOf(GameObject obj)
    {
        if (obj.GetComponent<Graphic>() is Graphic g) return (() => g.Color, c => g.Color = c);
        if (obj.GetComponent<SpriteRenderer>() is SpriteRenderer s) return (() => s.Color, c => s.Color = c);
        if (obj.GetComponent<TextRenderer>() is TextRenderer r) return (() => r.Color, c => r.Color = c);
        throw new InvalidOperationException($"'{obj.Name}' has no graphic, sprite or text to tint.");
    }

    /// <summary>A canvas group on an object without its own graphic fades the whole branch.</summary>
    public static (Func<float> Read, Action<float> Write) AlphaOf(GameObject obj)
    {
        if (obj.GetComponent<CanvasGroup>() is CanvasGroup group && obj.GetComponent<Graphic>() is null)
            return (() => group.Alpha, a => group.Alpha = a);
        (Func<Color> read, Action<Color> write) = ColorOf(obj);
        return (() => read().A, a => write(read() with { A = a }));
    }
}
