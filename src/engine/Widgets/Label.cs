using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Widgets;

/// <summary>
/// Text in a rectangle: size in canvas units, alignment, wrapping to the rectangle's width, the rich-text subset of
/// <see cref="RichText"/>, and an optional outline and drop shadow. Lines come from font metrics only, so the text
/// wraps the same at every resolution, headless or in the window.
/// </summary>
public sealed class Label : Graphic
{
    private static readonly Vector2[] outlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private TextBlock? cached;
    private (string Text, Font Font, float Size, bool Rich, float? Wrap, float Spacing) cachedKey;

    private string text = "";
    private Func<string>? textSource;

    /// <summary>The text; while a source is bound (see <see cref="BindText"/>), what it returns at each read.</summary>
    public string Text
    {
        get => textSource?.Invoke() ?? text;
        set
        {
            textSource = null;
            text = value;
        }
    }
    public Font? Font { get; set; }

    /// <summary>
    /// Takes the text from <paramref name="source"/> whenever it is read, so a value that changes every frame costs
    /// nothing while nobody draws or reads it; setting <see cref="Text"/> ends the binding.
    /// </summary>
    public void BindText(Func<string> source) => textSource = source;

    /// <summary>Line size in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Wrap lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    public bool RichText { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;

    public Color? OutlineColor { get; set; }

    /// <summary>Outline thickness in canvas units.</summary>
    public float OutlineWidth { get; set; } = 3f;

    public Color? ShadowColor { get; set; }

    /// <summary>Shadow offset in canvas units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(3f, -4f);

    /// <summary>The text as laid out in the current rectangle.</summary>
    public TextBlock Block => LayoutFor(Wrap ? RectTransform.Rect.Width : null);

    /// <summary>The shown text with its line breaks, tags removed.</summary>
    public string ShownText => Block.PlainText;

    /// <summary>Width the text needs on one line per paragraph.</summary>
    public float PreferredWidth => LayoutFor(null).Width;

    /// <summary>Height the text needs at the rectangle's width.</summary>
    public float PreferredHeight => Block.Height;

    private Font ResolvedFont => Font ?? Font.Default
        ?? throw new InvalidOperationException("No font: set Label.Font or Font.Default.");

    private TextBlock LayoutFor(float? wrap)
    {
        Font font = ResolvedFont;
        string shown = Text;
        var key = (shown, font, FontSize, RichText, wrap, LineSpacing);
        if (cached is not null && cachedKey == key) return cached;
        cachedKey = key;
        cached = TextLayout.Layout(font, shown ?? "", FontSize, RichText, wrap, LineSpacing);
        return cached;
    }

    internal override void Paint(WidgetPainter painter)
    {
        if (string.IsNullOrEmpty(Text) || FontSize <= 0f || (Font ?? Font.Default) is null) return;
        TextBlock block = Block;
        if (block.PlainText.Length == 0) return;
        painter.Builder.BeginText(block.PlainText);
        if (ShadowColor is Color shadow) PaintLayer(painter, block, ShadowOffset, shadow);
        if (OutlineColor is Color outline)
            foreach (Vector2 d in outlineDirections) PaintLayer(painter, block, d * OutlineWidth, outline);
        PaintLayer(painter, block, Vector2.Zero, null);
        painter.Builder.EndText();
    }

    private void PaintLayer(WidgetPainter painter, TextBlock block, Vector2 offset, Color? layerColor) =>
        TextBlockPainter.Paint(painter, ResolvedFont, block, RectTransform.Rect, Alignment, VerticalAlignment, offset, Color, layerColor);
}
