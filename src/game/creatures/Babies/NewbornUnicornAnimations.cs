/*
 * Maps each BabyAnimation to a weighted list of body-track animations and picks one entry from it.
 * The lists are filled from outside before anything is asked of them, while playing and queueing
 * are left to the base class.
 */
using System.Collections.Generic;

namespace Zephlings;

/// <summary>The animator of an egg and the newborn that hatches from it; lists filled by the template.</summary>
public class NewbornUnicornAnimations : UnicornAnimationBase<BabyAnimation>
{
    /// <summary>
    /// Each property gets its own list from Body, so filling one leaves the others untouched.
    /// </summary>
    public WeightedAnimations babyEatAnims { get; set; } = Body();
    public WeightedAnimations babyEatEndAnims { get; set; } = Body();
    public WeightedAnimations babyIdleAnims { get; set; } = Body();
    public WeightedAnimations babySleepAnims { get; set; } = Body();
    public WeightedAnimations babySleepEndAnims { get; set; } = Body();
    public WeightedAnimations eggClickAnims { get; set; } = Body();
    public WeightedAnimations eggHatchAnims { get; set; } = Body();
    public WeightedAnimations eggIdleAnims { get; set; } = Body();

    /// <summary>
    /// Has no setter: entries are added to this one list, which TryPlayCustomAnimation hands to the
    /// base class.
    /// </summary>
    public List<CustomUnicornAnimation> customAnims { get; } = new();

    /// <summary>Any value outside the enumeration gives a random egg idle, without a message.</summary>
    public override SpineAni GetAnimation(BabyAnimation name, int index)
    {
        WeightedAnimations? list = name switch
        {
            BabyAnimation.EggIdle => eggIdleAnims,
            BabyAnimation.EggClick => eggClickAnims,
            BabyAnimation.EggHatch => eggHatchAnims,
            BabyAnimation.BabyEat => babyEatAnims,
            BabyAnimation.BabyEatEnd => babyEatEndAnims,
            BabyAnimation.BabyIdle => babyIdleAnims,
            BabyAnimation.BabySleep => babySleepAnims,
            BabyAnimation.BabySleepEnd => babySleepEndAnims,
            _ => null,
        };
        // Egg idle is the fallback in two cases: no list matched the name, or the matched list
        // returned null.
        return list?.GetIndexOrRandom(index) ?? eggIdleAnims.GetRandom();
    }

    public void TryPlayCustomAnimation(UnicornTypes type) => TryPlayCustomAnimation(customAnims, type);

    private static WeightedAnimations Body() => new(AnimationTrack.Body);
}
