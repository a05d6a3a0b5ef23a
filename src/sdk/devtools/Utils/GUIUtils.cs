using Engine.Immediate;
using Engine.Rendering;

namespace Lumbrix.Utils;

/// <summary>Helpers for immediate developer labels.</summary>
public static class GUIUtils
{
    /// <summary>The text four times in the outline colour, a pixel off each way, then in the style's own colour on top.</summary>
    public static void OutlinedLabel(RectF _position, string _text, DebugUiStyle _text_style, Color _outline_color)
    {
        DebugUiStyle outline = _text_style with { TextColor = _outline_color };
        foreach ((float dx, float dy) in new[] { (-1f, 0f), (1f, 0f), (0f, 1f), (0f, -1f) })
            DebugUi.Label(_position with { X = _position.X + dx, Y = _position.Y + dy }, _text, outline);
        DebugUi.Label(_position, _text, _text_style);
    }
}
