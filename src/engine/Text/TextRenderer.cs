using Engine.Rendering;

namespace Engine.Text;

/// <summary>Plain text in the world, centred vertically on its object; <see cref="Size"/> is the line size in world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";
    public float Size { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public Font? Font { get; set; }

    protected internal override void Emit(DrawListBuilder builder, Camera camera)
    {
        Font? font = Font ?? Font.Default;
        if (font is null) return;
        float pixels = Size * Transform.LossyScale.Y * camera.PixelsPerUnit;
        TextPainter.Draw(builder, font, Text, pixels, camera.WorldToScreen(Transform.Position), Alignment, Color.ToColor32());
    }
}
