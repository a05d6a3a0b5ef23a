using Engine.Immediate;

namespace Lumbrix.Utils;

/// <summary>Styles of the immediate developer labels; the game's one font is already bold.</summary>
public static class GUIStyles
{
    public static DebugUiStyle label_bold_24 { get; } = DebugUiStyle.Default with { FontSize = 24f };
}
