namespace Zephlings;

/// <summary>The matching machine's animator: one animation per <see cref="MachineAnimation"/> on the body track, named by the scene.</summary>
public sealed class MatchingMachineAnimations : UnicornAnimationBase<MachineAnimation>
{
    /// <summary>Animation names; scene data.</summary>
    public string idle { get; set; } = "";

    public string idleQuestionMark { get; set; } = "";

    public string correct { get; set; } = "";

    public string wrong { get; set; } = "";

    public string processing { get; set; } = "";

    /// <summary>The index is not used; a value without a name of its own gives the idle.</summary>
    public override SpineAni GetAnimation(MachineAnimation name, int index) => new(name switch
    {
        MachineAnimation.IdleQuestionMark => idleQuestionMark,
        MachineAnimation.Correct => correct,
        MachineAnimation.Wrong => wrong,
        MachineAnimation.Processing => processing,
        _ => idle,
    }, (int)AnimationTrack.Body);
}
