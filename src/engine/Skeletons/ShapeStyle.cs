using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>How a shape is painted: its fill, and an outline of <see cref="OutlineWidth"/> bone units that fades out over <see cref="Softness"/>.</summary>
public readonly record struct ShapeStyle(Color Fill, Color Outline, float OutlineWidth = 0f, float Softness = 0f)
{
    public static ShapeStyle Flat(Color fill) => new(fill, Color.Clear);
}
