using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Drives a scroll view from its scrollbar's handle centre.</summary>
public sealed class UIScrollbarFix : Behaviour
{
    public ScrollView? scrollRect { get; set; }
    public Scrollbar? scrollbar { get; set; }

    protected override void Tick()
    {
        if (scrollRect is null || scrollbar is null) return;
        // Half the handle's size is taken off the bar's value: value 0.8 with size 0.2 gives 0.7.
        // The horizontal position is reset to 0 on each such frame.
        scrollRect.NormalizedPosition = new Vector2(0f, scrollbar.Value - scrollbar.Size * 0.5f);
    }
}
