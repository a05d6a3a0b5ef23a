using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>Something an interface element draws: a coloured picture or text filling its rectangle.</summary>
public abstract class Graphic : Behaviour, ICanvasElement
{
    private RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a control's state multiplies in (pressed, disabled), apart from <see cref="Color"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform; create it with RectTransform.Create.");

    /// <summary>Adds the element's triangles to the frame.</summary>
    internal abstract void Paint(WidgetPainter painter);

    bool ICanvasElement.PaintsInCanvas => Enabled && !IsDestroyed;

    void ICanvasElement.Paint(WidgetPainter painter) => Paint(painter);

    /// <summary>Whether a point in the element's own space counts as on it.</summary>
    internal virtual bool Contains(Vector2 local) => RectTransform.Rect.Contains(local);
}
