namespace Zephlings;

/// <summary>The rope's animator: besides idle and active swings it has the swings that end each.</summary>
public sealed class JumpRopeAnimations : ToyAnimations
{
    /// <summary>Scene data.</summary>
    public WeightedAnimations idleEndAnims { get; set; } = new(AnimationTrack.Body);

    /// <summary>Scene data.</summary>
    public WeightedAnimations activeEndAnims { get; set; } = new(AnimationTrack.Body);

    public override SpineAni? GetAnimation(ToyAnimation name, int index) => name switch
    {
        ToyAnimation.IdleEnd => idleEndAnims.GetIndexOrRandom(index),
        ToyAnimation.ActiveEnd => activeEndAnims.GetIndexOrRandom(index),
        _ => base.GetAnimation(name, index),
    };
}
