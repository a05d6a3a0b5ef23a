/*
 * Lets the doors ask for animations by enum value instead of by name. Each play method turns the
 * value into a name through GetAnimName and passes it to the name-based methods of the base class,
 * while GetAnimationDuration looks the same name up in the skeleton data. The names are filled in
 * by ArcadeDoors when it builds a door, and that has to happen before anything is played.
 */
using System;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The animator of both arcade doors: one animation name per <see cref="EntranceAnimations"/> value.</summary>
public sealed class ArcadeRoomEntranceAnimations : SpineAnimationBase<EntranceAnimations>
{
    /// <summary>Animation names; scene data.</summary>
    public string mainDoorClose01 { get; set; } = "";

    public string mainDoorOpen01 { get; set; } = "";

    public string mainFloorOpen01 { get; set; } = "";

    public string arcadeRoomEnter00 { get; set; } = "";

    public string arcadeRoomEnterFirstTime { get; set; } = "";

    public string arcadeRoomExit00 { get; set; } = "";

    public string arcadeRoomIdle00 { get; set; } = "";

    public string mainExit00 { get; set; } = "";

    public string mainIdle00 { get; set; } = "";

    public string mainEnter00 { get; set; } = "";

    /// <summary>
    /// Played for the value Lock; the property and the enum value have different names.
    /// </summary>
    public string withLock { get; set; } = "";

    public string unlock { get; set; } = "";

    public string arcadeRoomHover { get; set; } = "";

    /// <summary>
    /// The one link between values and names; a value without its own arm falls through to the last
    /// one.
    /// </summary>
    public string GetAnimName(EntranceAnimations name) => name switch
    {
        EntranceAnimations.MainDoorClose01 => mainDoorClose01,
        EntranceAnimations.MainDoorOpen01 => mainDoorOpen01,
        EntranceAnimations.MainFloorOpen01 => mainFloorOpen01,
        EntranceAnimations.ArcadeRoomEnter00 => arcadeRoomEnter00,
        EntranceAnimations.ArcadeRoomEnterFirstTime => arcadeRoomEnterFirstTime,
        EntranceAnimations.ArcadeRoomExit00 => arcadeRoomExit00,
        EntranceAnimations.ArcadeRoomIdle00 => arcadeRoomIdle00,
        EntranceAnimations.MainExit00 => mainExit00,
        EntranceAnimations.MainIdle00 => mainIdle00,
        EntranceAnimations.MainEnter00 => mainEnter00,
        EntranceAnimations.Lock => withLock,
        EntranceAnimations.Unlock => unlock,
        EntranceAnimations.ArcadeRoomHover => arcadeRoomHover,
        _ => "",
    };

    public override void PlayAnimation(EntranceAnimations name, int trackIndex, Action callback) =>
        PlayAnimationCallback(GetAnimName(name), callback, trackIndex);

    /// <summary>
    /// The string argument selects the inherited overload, so this does not call itself. The main
    /// door plays its idle, enter and exit on track 0 and its panels and lock on track 1, so the
    /// two can run together.
    /// </summary>
    public override void PlayAnimation(EntranceAnimations name, bool loop, int trackIndex) => PlayAnimation(GetAnimName(name), loop, trackIndex);

    /// <summary>
    /// Returns the track entry so that the caller can adjust it; ArcadeRoomExit uses this to switch
    /// off the blend from the previous animation.
    /// </summary>
    public TrackEntry? PlayAnimationGetTrack(EntranceAnimations name, bool loop, int trackIndex) => PlayAnimation(GetAnimName(name), loop, trackIndex);

    /// <summary>The named animation's length in the skeleton data; 0 when the skeleton does not hold it.</summary>
    public float GetAnimationDuration(EntranceAnimations name) => SkeletonData?.FindAnimation(GetAnimName(name))?.Duration ?? 0f;
}
