using System;

namespace Zephlings;

/// <summary>
/// The clothes machine's animator: its idles and its work on track 0, its door on track 1. It animates wherever the
/// camera is, so the machine is never found mid-pose when the player pans back to it.
/// </summary>
public sealed class ChristmasClothesMachineAnimations : SpineAnimationBase<ChristmasClothesMachineAnimation>
{
    /// <summary>Animation names; scene data.</summary>
    public string idleAvailable { get; set; } = "";

    public string idleUnavailable { get; set; } = "";

    public string applyClothes { get; set; } = "";

    public string doorOpen { get; set; } = "";

    public string doorClose { get; set; } = "";

    public string GetAnimation(ChristmasClothesMachineAnimation name) => name switch
    {
        ChristmasClothesMachineAnimation.IdleReady => idleAvailable,
        ChristmasClothesMachineAnimation.IdleCooldown => idleUnavailable,
        ChristmasClothesMachineAnimation.Working => applyClothes,
        ChristmasClothesMachineAnimation.DoorOpen => doorOpen,
        ChristmasClothesMachineAnimation.DoorClose => doorClose,
        _ => "",
    };

    public override void PlayAnimation(ChristmasClothesMachineAnimation name, int trackIndex, Action callback)
    {
        MarkVisible();
        PlayAnimationCallback(GetAnimation(name), callback, trackIndex);
    }

    public override void PlayAnimation(ChristmasClothesMachineAnimation name, bool loop, int trackIndex)
    {
        MarkVisible();
        PlayAnimation(GetAnimation(name), loop, trackIndex);
    }

    protected override void OnStart()
    {
        base.OnStart();
        MarkVisible();
    }

    protected override void OnLeaveView() { }
}
