namespace Zephlings;

/// <summary>The colouring book's three brushes; their diameters are <see cref="ColoringController.BRUSH_DIAMETERS"/>.</summary>
public enum BrushSize
{
    Small = 0,
    Medium = 1,
    Large = 2,
}
