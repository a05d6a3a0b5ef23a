/*
 * Turns the naming door's animation values into scene-supplied names and hands them to the Spine
 * base class. Both PlayAnimation overrides go through GetAnimName: one passes a callback along,
 * the other a loop flag. The caller picks the track, since nothing here ties a value to one.
 */
using System;

namespace Zephlings;

/// <summary>The naming door's animator: one animation name per <see cref="NamingEntranceAnim"/> value.</summary>
public sealed class NamingEntranceAnimations : SpineAnimationBase<NamingEntranceAnim>
{
    /// <summary>Animation names; scene data.</summary>
    public string idle { get; set; } = "";

    public string doorIdle { get; set; } = "";

    public string doorOpen { get; set; } = "";

    public string doorOpenIdle { get; set; } = "";

    public string doorClose { get; set; } = "";

    /// <summary>
    /// A value outside the enum gives an empty name, the same as a property the scene left unset.
    /// </summary>
    public string GetAnimName(NamingEntranceAnim name) => name switch
    {
        NamingEntranceAnim.Idle => idle,
        NamingEntranceAnim.DoorIdle => doorIdle,
        NamingEntranceAnim.DoorOpen => doorOpen,
        NamingEntranceAnim.DoorOpenIdle => doorOpenIdle,
        NamingEntranceAnim.DoorClose => doorClose,
        _ => "",
    };

    public override void PlayAnimation(NamingEntranceAnim name, int trackIndex, Action callback) =>
        PlayAnimationCallback(GetAnimName(name), callback, trackIndex);

    public override void PlayAnimation(NamingEntranceAnim name, bool loop, int trackIndex) => PlayAnimation(GetAnimName(name), loop, trackIndex);
}
