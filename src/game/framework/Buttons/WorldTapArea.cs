using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>Lets the pointer events of the interface kit reach a world object through its 2D colliders; the object's own behaviours answer them.</summary>
public sealed class WorldTapArea : InteractiveObject
{
    protected override void Click(PointerEvent pointer) { }

    protected override void Press(PointerEvent pointer) { }

    protected override void Release(PointerEvent pointer) { }
}
