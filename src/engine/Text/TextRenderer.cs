using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Text in the world, centred vertically on its object; <see cref="Size"/> is the line size in world units. With
/// <see cref="RichText"/> it understands the labels' tag subset (fixed-width digits for world countdowns).
/// </summary>
public sealed class TextRenderer : Renderer
{
    private TextBlock? laidOut;
    private (string Text, Font Font, float Pixels) laidOutFor;

    public string Text { get; set; } = "";
    public float Size { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public Font? Font { get; set; }
    public bool RichText { get; set; }

    protected internal override void Emit(DrawListBuilder builder, Camera camera)
    {
        Font? font = Font ?? Font.Default;
        if (font is null) return;
        float pixels = Size * Transform.LossyScale.Y * camera.PixelsPerUnit;
        Vector2 anchor = camera.WorldToScreen(Transform.Position);
        if (RichText) TextPainter.DrawBlock(builder, font, LaidOut(font, pixels), anchor, Alignment, Color);
        else TextPainter.Draw(builder, font, Text, pixels, anchor, Alignment, Color.ToColor32());
    }

    /// <summary>The rich text laid out again only when it, its font or its size changed, not every frame.</summary>
    private TextBlock LaidOut(Font font, float pixels)
    {
        var key = (Text, font, pixels);
        if (laidOut is not null && laidOutFor == key) return laidOut;
        laidOutFor = key;
        return laidOut = TextLayout.Layout(font, Text, pixels, rich: true, wrapWidth: null);
    }
}
