using System;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The interface twin of the creature animator, for creatures in popups, shop entries and pickers: the same
/// concrete animations and semantic requests over an interface skeleton, without particles, physics or wing track.
/// The lists are data of the interface object.
/// </summary>
public partial class UnicornSpineUI : SpineAnimationBaseUI
{
    public const float ANIMATION_END = 0.999f;

    /// <summary>The lists it shares with the creature animator.</summary>
    public CreatureAnimationLists lists { get; } = new();

    public WeightedAnimations bodySelectScreen { get; set; } = Body();
    public WeightedAnimations wingDownAnims { get; set; } = Wings();
    public WeightedAnimations wingIdleAnims { get; set; } = Wings();
    public WeightedAnimations wingIdleRunAnims { get; set; } = Wings();
    public WeightedAnimations wingUpAnims { get; set; } = Wings();

    /// <summary>Sets the animation of <paramref name="animName"/> on the track; a list without entries plays nothing.</summary>
    public void PlayAnimation(ZephlingAnimation animName, int trackIndex, bool loop)
    {
        string name = GetAnimation(animName, -1).Name;
        if (name.Length > 0) PlayAnimation(name, loop, trackIndex);
    }

    public void PlayAnimation(ZephlingAnimation animName, Action callback, int trackIndex)
    {
        string name = GetAnimation(animName, -1).Name;
        if (name.Length > 0) PlayAnimationCallback(name, callback, trackIndex);
    }

    public void PlayAnimationLoop(ZephlingAnimation animName, int trackIndex) => PlayAnimation(GetAnimation(animName, -1).Name, true, trackIndex);

    public void SetEmptyAnimation(int trackIndex, float mixDuration) => skeleton?.AnimationState.SetEmptyAnimation(trackIndex, mixDuration);

    /// <summary>Shows the last pose of <paramref name="animName"/> at once, without playing it.</summary>
    public void SetAnimationStateComplete(ZephlingAnimation animName, int trackIndex)
    {
        if (skeleton is null) return;
        TrackEntry entry = skeleton.AnimationState.SetAnimation(trackIndex, GetAnimation(animName, -1).Name, false);
        entry.TrackTime = entry.Animation.Duration * ANIMATION_END;
    }

    /// <summary>The semantic request: queued after the track's entry when <paramref name="sequence"/> is set, else now and turned.</summary>
    public TrackEntry? PlayAnimation(Animations anim, bool loop, Direction dir, bool sequence, bool isInToy)
    {
        (SpineAni animation, float speed) = Choose(anim, loop, dir, isInToy);
        TrackEntry? entry = sequence ? AddToPlaySequence(animation, loop, 0f) : Controller?.PlayAnimation(animation, loop, dir);
        if (entry is not null) entry.TimeScale = speed;
        return entry;
    }

    private SpineAni NotFound(ZephlingAnimation name)
    {
        Log.Error(UnicornAnimations.NOT_FOUND_MESSAGE, name, Name);
        return lists.bodyIdleAnims.GetRandom();
    }

    private static WeightedAnimations Body() => new(AnimationTrack.Body);

    private static WeightedAnimations Wings() => new(AnimationTrack.Wings);
}
