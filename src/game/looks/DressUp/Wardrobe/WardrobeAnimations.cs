namespace Zephlings;

/// <summary>The wardrobe's animator, in the room and in the dressing scenes: idle, opening and closing looks drawn by weight.</summary>
public sealed class WardrobeAnimations : UnicornAnimationBase<WardrobeAnimation>
{
    /// <summary>Scene data.</summary>
    public WeightedAnimations idleAnims { get; set; } = new(AnimationTrack.Body);

    public WeightedAnimations openAnims { get; set; } = new(AnimationTrack.Body);

    public WeightedAnimations closeAnims { get; set; } = new(AnimationTrack.Body);

    /// <summary>An entry of the list of <paramref name="name"/>; index -1 draws one by weight.</summary>
    public override SpineAni? GetAnimation(WardrobeAnimation name, int index) => ListOf(name).GetIndexOrRandom(index);

    private WeightedAnimations ListOf(WardrobeAnimation name) => name switch
    {
        WardrobeAnimation.Close => closeAnims,
        WardrobeAnimation.Open => openAnims,
        _ => idleAnims,
    };
}
