/*
 * Turns each press into one PlayEffect call, so a subclass supplies just the effect; click and
 * release do nothing.
 */
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>A decoration's answer to a press.</summary>
public abstract class ItemEffect : InteractiveObject
{
    public abstract void PlayEffect();

    protected override void Press(PointerEvent pointer) => PlayEffect();

    protected override void Click(PointerEvent pointer) { }

    protected override void Release(PointerEvent pointer) { }
}
