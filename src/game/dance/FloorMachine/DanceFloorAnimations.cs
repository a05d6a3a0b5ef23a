/*
 * Turns a DanceFloorAnimation value into the skeleton's animation name and hands that name, with a
 * track, to the base animator. The names sit in one string property per enum value, which
 * DanceFloorTemplate fills from DanceFloorRig, so the enum, the switch in GetAnimation and the
 * template's assignments must stay in step. Both PlayAnimation overrides go through GetAnimation;
 * one passes on a completion callback, the other a loop flag.
 */
using System;
using Engine.Platform;

namespace Zephlings;

/// <summary>The dance floor's animator: track 0 is the floor, track i + 1 pod i; one pending completion per track.</summary>
public sealed class DanceFloorAnimations : SpineAnimationBaseWithMultipleCallbacks<DanceFloorAnimation>
{
    public const string NOT_FOUND_MESSAGE = "Animation {0} not found.";

    /// <summary>The skeleton's animation names, one per value; template data.</summary>
    public string idleOff { get; set; } = "";

    public string idleOn { get; set; } = "";

    /// <summary>
    /// Fades the lit floor in 0.5 s and ends on the dim colours that idleOff holds, so one can
    /// follow the other without a jump.
    /// </summary>
    public string checkTurningOff { get; set; } = "";

    public string checkTurningOn { get; set; } = "";

    /// <summary>
    /// Pod 1's group of four starts here with value 4, and the later pods repeat the same order, so
    /// pod 3's group starts at 12. This one is the 1 s shine of a pod that holds a creature.
    /// </summary>
    public string platformZephlingOn1 { get; set; } = "";

    public string platformOn1 { get; set; } = "";

    /// <summary>
    /// Played as a creature arrives: a 0.4 s squash and flash that ends on the light and glow
    /// platformZephlingOn1 starts from.
    /// </summary>
    public string platformTurningOff1 { get; set; } = "";

    /// <summary>
    /// Played as the creature leaves: it ends on the light and glow of a waiting pod, where
    /// platformOn1 starts.
    /// </summary>
    public string platformTurningOn1 { get; set; } = "";

    public string platformZephlingOn2 { get; set; } = "";

    public string platformOn2 { get; set; } = "";

    public string platformTurningOff2 { get; set; } = "";

    public string platformTurningOn2 { get; set; } = "";

    public string platformZephlingOn3 { get; set; } = "";

    public string platformOn3 { get; set; } = "";

    public string platformTurningOff3 { get; set; } = "";

    public string platformTurningOn3 { get; set; } = "";

    public string platformZephlingOn4 { get; set; } = "";

    public string platformOn4 { get; set; } = "";

    public string platformTurningOff4 { get; set; } = "";

    public string platformTurningOn4 { get; set; } = "";

    public string platformZephlingOn5 { get; set; } = "";

    public string platformOn5 { get; set; } = "";

    public string platformTurningOff5 { get; set; } = "";

    public string platformTurningOn5 { get; set; } = "";

    /// <summary>The name of <paramref name="name"/>; a value without one logs and gives the empty name.</summary>
    public string GetAnimation(DanceFloorAnimation name)
    {
        // Null marks only a value the switch doesn't list or a property set to null. A property
        // still at its default gives "" and returns below without a log entry.
        string? found = name switch
        {
            DanceFloorAnimation.IdleOff => idleOff,
            DanceFloorAnimation.IdleOn => idleOn,
            DanceFloorAnimation.CheckTurningOff => checkTurningOff,
            DanceFloorAnimation.CheckTurningOn => checkTurningOn,
            DanceFloorAnimation.Platform_ZephlingOn_01 => platformZephlingOn1,
            DanceFloorAnimation.Platform_On_01 => platformOn1,
            DanceFloorAnimation.Platform_TurningOff_01 => platformTurningOff1,
            DanceFloorAnimation.Platform_TurningOn_01 => platformTurningOn1,
            DanceFloorAnimation.Platform_ZephlingOn_02 => platformZephlingOn2,
            DanceFloorAnimation.Platform_On_02 => platformOn2,
            DanceFloorAnimation.Platform_TurningOff_02 => platformTurningOff2,
            DanceFloorAnimation.Platform_TurningOn_02 => platformTurningOn2,
            DanceFloorAnimation.Platform_ZephlingOn_03 => platformZephlingOn3,
            DanceFloorAnimation.Platform_On_03 => platformOn3,
            DanceFloorAnimation.Platform_TurningOff_03 => platformTurningOff3,
            DanceFloorAnimation.Platform_TurningOn_03 => platformTurningOn3,
            DanceFloorAnimation.Platform_ZephlingOn_04 => platformZephlingOn4,
            DanceFloorAnimation.Platform_On_04 => platformOn4,
            DanceFloorAnimation.Platform_TurningOff_04 => platformTurningOff4,
            DanceFloorAnimation.Platform_TurningOn_04 => platformTurningOn4,
            DanceFloorAnimation.Platform_ZephlingOn_05 => platformZephlingOn5,
            DanceFloorAnimation.Platform_On_05 => platformOn5,
            DanceFloorAnimation.Platform_TurningOff_05 => platformTurningOff5,
            DanceFloorAnimation.Platform_TurningOn_05 => platformTurningOn5,
            _ => null,
        };
        if (found is not null) return found;
        Log.Error(NOT_FOUND_MESSAGE, name);
        return "";
    }

    /// <summary>
    /// The base method takes the callback before the track, the reverse of the order here.
    /// </summary>
    public override void PlayAnimation(DanceFloorAnimation name, int trackIndex, Action callback) =>
        PlayAnimationCallback(GetAnimation(name), callback, trackIndex);

    /// <summary>
    /// GetAnimation returns a string, so this call binds to the base's overload by name and doesn't
    /// call itself.
    /// </summary>
    public override void PlayAnimation(DanceFloorAnimation name, bool loop, int trackIndex) =>
        PlayAnimation(GetAnimation(name), loop, trackIndex);
}
