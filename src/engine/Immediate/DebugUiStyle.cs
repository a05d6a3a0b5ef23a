using Engine.Rendering;
using Engine.Text;

namespace Engine.Immediate;

/// <summary>How an immediate developer button or label looks.</summary>
public sealed record DebugUiStyle
{
    public static DebugUiStyle Default { get; } = new();

    /// <summary>Line size in screen pixels.</summary>
    public float FontSize { get; init; } = 20f;

    public Color TextColor { get; init; } = Color.White;
    public bool WordWrap { get; init; } = true;
    /// <summary>Null centres a button's text and puts a label's at the left.</summary>
    public TextAlignment? Alignment { get; init; }

    /// <summary>Null centres a button's text and puts a label's at the top.</summary>
    public VerticalAlignment? VerticalAlignment { get; init; }

    public Color Background { get; init; } = new(0.16f, 0.15f, 0.24f, 0.86f);
    public Color PressedBackground { get; init; } = new(0.35f, 0.3f, 0.55f, 0.95f);
}
