using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Puts its rectangle back at <see cref="pos"/> in the first frame after each activation.</summary>
public sealed class StayInPositionOnEnable : Behaviour
{
    private bool pending;

    public Vector2 pos { get; set; }

    protected override void OnActivate() => pending = true;

    protected override void Tick()
    {
        if (!pending) return;
        pending = false;
        if (GetComponent<RectTransform>() is RectTransform rect) rect.AnchoredPosition = pos;
    }
}
