using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>Lets a finger find the door its colliders belong to; the door on the same object answers the press and the tap itself.</summary>
public sealed class DoorTouchArea : InteractiveObject
{
    protected override void Click(PointerEvent pointer) { }

    protected override void Press(PointerEvent pointer) { }

    protected override void Release(PointerEvent pointer) { }
}
