using System;
using System.Numerics;
using Engine.Loop;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Engine.Immediate;

/// <summary>
/// Immediate developer buttons and labels, called every frame from <c>OnDrawDebugUi</c> (or <c>OnDrawGui</c>) and
/// drawn over everything. Rectangles are in screen pixels measured from the top left corner, y down, the way
/// immediate interfaces place them.
/// </summary>
public static class DebugUi
{
    /// <summary>Draws a button; true in the frame a finger that went down on it is lifted on it.</summary>
    public static bool Button(RectF rect, string text, DebugUiStyle? style = null)
    {
        DebugUiSystem system = System;
        DebugUiStyle s = style ?? DebugUiStyle.Default;
        RectF screen = ToScreen(rect);
        system.Drawn(screen);
        WidgetPainter painter = Painter(system);
        bool held = system.IsHeld(screen);
        Sprite panel = system.Panel;
        SlicedQuads.Paint(painter, panel, screen, new RectF(0f, 0f, 1f, 1f), (held ? s.PressedBackground : s.Background).ToColor32(), 1f);
        Text(painter, screen, text, s, TextAlignment.Center, VerticalAlignment.Middle);
        foreach (var (from, to) in system.Released)
            if (screen.Contains(from) && screen.Contains(to)) return true;
        return false;
    }

    /// <summary>Draws text in a rectangle.</summary>
    public static void Label(RectF rect, string text, DebugUiStyle? style = null)
    {
        DebugUiSystem system = System;
        Text(Painter(system), ToScreen(rect), text, style ?? DebugUiStyle.Default, TextAlignment.Left, VerticalAlignment.Top);
    }

    private static void Text(WidgetPainter painter, RectF screen, string text, DebugUiStyle style, TextAlignment alignment, VerticalAlignment vertical)
    {
        Font? font = Font.Default;
        if (font is null || string.IsNullOrEmpty(text)) return;
        TextBlock block = TextLayout.Layout(font, text, style.FontSize, false, style.WordWrap ? screen.Width : null);
        painter.Builder.BeginText(block.PlainText);
        TextBlockPainter.Paint(painter, font, block, screen, style.Alignment ?? alignment, style.VerticalAlignment ?? vertical, Vector2.Zero,
            Color.White, style.TextColor);
        painter.Builder.EndText();
    }

    private static WidgetPainter Painter(DebugUiSystem system)
    {
        var painter = new WidgetPainter(system.Host!.Frame.Builder);
        painter.BeginScreen(nameof(DebugUi));
        return painter;
    }

    private static RectF ToScreen(RectF gui) => new(gui.X, Screen.Height - gui.Y - gui.Height, gui.Width, gui.Height);

    private static DebugUiSystem System =>
        (EngineHost.Current ?? throw new InvalidOperationException("No EngineHost is running.")).System<DebugUiSystem>();
}
