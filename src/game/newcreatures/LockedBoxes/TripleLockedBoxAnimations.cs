/*
 * Adds the third lock's three animation names to the two-lock animator; GetAnimation answers the
 * Lock3 values itself and passes every other value to the base class.
 */
namespace Zephlings;

/// <summary>The animator of a box with three locks.</summary>
public class TripleLockedBoxAnimations : DoubleLockedBoxAnimations
{
    public string lockIdle3 { get; set; } = "";
    public string lockEmpty3 { get; set; } = "";
    public string lockUnlock3 { get; set; } = "";

    public override string GetAnimation(BoxAnimation name) => name switch
    {
        BoxAnimation.Lock3Idle => lockIdle3,
        BoxAnimation.Lock3Empty => lockEmpty3,
        BoxAnimation.Lock3Unlock => lockUnlock3,
        _ => base.GetAnimation(name),
    };
}
