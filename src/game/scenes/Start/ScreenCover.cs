using Engine.Rendering;

namespace Zephlings;

/// <summary>Fills the whole screen with one colour, over every world object, wherever the camera looks.</summary>
public sealed class ScreenCover : Renderer
{
    public Color Color { get; set; } = Color.Black;

    protected override void Emit(DrawListBuilder builder, Camera camera) =>
        builder.AddRect(new RectF(0f, 0f, Screen.Width, Screen.Height), Color.ToColor32());
}
