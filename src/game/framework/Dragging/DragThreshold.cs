using System;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Scales the interface's drag threshold with the screen's pixel density, so a drag feels the same on every screen.</summary>
public sealed class DragThreshold : Behaviour
{
    public int referenceDPI { get; set; } = 100;
    public float referencePixelDrag { get; set; } = 8f;

    protected override void OnCreate() => UpdatePixelDrag(Screen.Dpi);

    public void UpdatePixelDrag(float screenDpi) =>
        Interface.DragThreshold = MathF.Round(referencePixelDrag * screenDpi / referenceDPI, MidpointRounding.ToEven);
}
