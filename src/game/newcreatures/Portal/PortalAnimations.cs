/*
 * Translates the portal's animation values into the names set in the scene and plays them through
 * the inherited player. PortalController uses both PlayAnimation overrides: one takes a callback
 * that lets it chain a follow-up, the other a loop flag. Both look the name up with GetAnimation
 * first, and the caller picks the track, so the door, the lights and the note can run side by
 * side.
 */
using System;

namespace Zephlings;

/// <summary>The portal's animator: the idle on track 0, the door, the lights and the note each on a track of their own.</summary>
public sealed class PortalAnimations : SpineAnimationBase<PortalAnimation>
{
    public const int TRACK_DOOR = 1;
    public const int TRACK_LED = 2;
    public const int TRACK_NOTE = 3;

    /// <summary>Animation names; scene data.</summary>
    public string idle { get; set; } = "";

    public string doorOpen { get; set; } = "";
    public string doorOpening { get; set; } = "";
    public string doorClosed { get; set; } = "";
    public string doorClosing { get; set; } = "";
    public string ledOn { get; set; } = "";
    public string ledTurningOn { get; set; } = "";
    public string ledOff { get; set; } = "";
    public string ledTurningOff { get; set; } = "";
    public string noteJump { get; set; } = "";

    /// <summary>
    /// A value outside the enum gives an empty name, the same as a name the scene has not set.
    /// </summary>
    public string GetAnimation(PortalAnimation name) => name switch
    {
        PortalAnimation.Idle => idle,
        PortalAnimation.DoorOpen => doorOpen,
        PortalAnimation.DoorOpening => doorOpening,
        PortalAnimation.DoorClosed => doorClosed,
        PortalAnimation.DoorClosing => doorClosing,
        PortalAnimation.LedOn => ledOn,
        PortalAnimation.LedTurningOn => ledTurningOn,
        PortalAnimation.LedOff => ledOff,
        PortalAnimation.LedTurningOff => ledTurningOff,
        PortalAnimation.NoteJump => noteJump,
        _ => "",
    };

    public override void PlayAnimation(PortalAnimation name, int trackIndex, Action callback) =>
        PlayAnimationCallback(GetAnimation(name), callback, trackIndex);

    public override void PlayAnimation(PortalAnimation name, bool loop, int trackIndex) => PlayAnimation(GetAnimation(name), loop, trackIndex);
}
