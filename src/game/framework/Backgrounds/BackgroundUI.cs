using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>An interface backdrop that covers the screen: as tall as the canvas, its image's shape kept, never narrower than the canvas.</summary>
public sealed class BackgroundUI : Behaviour
{
    public RectTransform? rectTransform { get; set; }

    public RectTransform? canvasTransform { get; set; }

    public Image? img { get; set; }

    protected override void Tick()
    {
        if (rectTransform is null || canvasTransform is null || img?.Sprite is not { } sprite) return;
        Vector2 canvas = canvasTransform.Size;
        float h = canvas.Y;
        float w = h * sprite.Texture.Width / sprite.Texture.Height;
        rectTransform.SizeDelta = new Vector2(canvas.X > w ? canvas.X : w, h);
    }
}
