using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Grows an element by the share of the canvas width it leaves free, so a narrow element gains on a wide canvas.</summary>
public sealed class ScalerUI : Behaviour
{
    public RectTransform? canvasTransform { get; set; }
    public RectTransform? rectTransform { get; set; }

    protected override void OnCreate() => Scale();

    protected override void Tick() => Scale();

    private void Scale()
    {
        if (canvasTransform is null || rectTransform is null || canvasTransform.Size.X <= 0f) return;
        float s = (canvasTransform.Size.X - rectTransform.Size.X) / canvasTransform.Size.X + 1f;
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
