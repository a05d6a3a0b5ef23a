/*
 * Only the second lock's three values are answered here and all others go to the base, whose
 * playing and duration lookups call this override and so serve both locks.
 */
namespace Zephlings;

/// <summary>The animator of a box with two locks.</summary>
public class DoubleLockedBoxAnimations : LockedBoxAnimations
{
    public string lockIdle2 { get; set; } = "";
    public string lockEmpty2 { get; set; } = "";
    public string lockUnlock2 { get; set; } = "";

    public override string GetAnimation(BoxAnimation name) => name switch
    {
        BoxAnimation.Lock2Idle => lockIdle2,
        BoxAnimation.Lock2Empty => lockEmpty2,
        BoxAnimation.Lock2Unlock => lockUnlock2,
        _ => base.GetAnimation(name),
    };
}
