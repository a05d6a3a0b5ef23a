namespace Zephlings;

/// <summary>The skeletal animator of a toy's own body: its idle looks and its looks of use, drawn by weight.</summary>
public class ToyAnimations : UnicornAnimationBase<ToyAnimation>
{
    /// <summary>Scene data.</summary>
    public WeightedAnimations idleAnims { get; set; } = new(AnimationTrack.Body);

    /// <summary>Scene data.</summary>
    public WeightedAnimations activeAnims { get; set; } = new(AnimationTrack.Body);

    /// <summary>An entry of <see cref="activeAnims"/> for <see cref="ToyAnimation.Active"/>, else of <see cref="idleAnims"/>; index -1 draws one.</summary>
    public override SpineAni? GetAnimation(ToyAnimation name, int index) =>
        (name == ToyAnimation.Active ? activeAnims : idleAnims).GetIndexOrRandom(index);
}
