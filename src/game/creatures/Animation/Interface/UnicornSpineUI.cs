using System;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The interface twin of the creature animator, for creatures in popups, shop entries and pickers: the same
/// concrete animations and semantic requests over an interface skeleton, without particles, physics or wing track.
/// The lists are data of the interface object.
/// </summary>
public partial class UnicornSpineUI : SpineAnimationBaseUI, ICreatureAnimationLists
{
    public const float ANIMATION_END = 0.999f;

    public WeightedAnimations bodyWalkAnims { get; set; } = Body();
    public WeightedAnimations bodySquatAnims { get; set; } = Body();
    public WeightedAnimations bodyPickupAnims { get; set; } = Body();
    public WeightedAnimations bodyInTheAirAnims { get; set; } = Body();
    public WeightedAnimations bodyEatAnims { get; set; } = new(AnimationTrack.Eat);
    public WeightedAnimations bodyFawnAnims { get; set; } = Body();
    public WeightedAnimations bodyLayAnims { get; set; } = Body();
    public WeightedAnimations bodyIdleAnims { get; set; } = Body();
    public WeightedAnimations bodyDanceAnims { get; set; } = Body();
    public WeightedAnimations bodyDizzyAnims { get; set; } = Body();
    public WeightedAnimations bodyHeadShakeAnims { get; set; } = Body();
    public WeightedAnimations bodyHeadNodAnims { get; set; } = Body();
    public WeightedAnimations bodyLookAroundAnims { get; set; } = Body();
    public WeightedAnimations bodyRunAnims { get; set; } = Body();
    public WeightedAnimations bodyTreadmillRunAnims { get; set; } = Body();
    public WeightedAnimations bodyDressUpAnims { get; set; } = Body();
    public WeightedAnimations bodyDressUpClickAnims { get; set; } = Body();
    public WeightedAnimations bodyInTheAirGuitarAnims { get; set; } = Body();
    public WeightedAnimations bodySelectScreen { get; set; } = Body();
    public WeightedAnimations faceTalkAnims { get; set; } = Face();
    public WeightedAnimations faceHappyAnims { get; set; } = Face();
    public WeightedAnimations faceSurpriseAnims { get; set; } = Face();
    public WeightedAnimations faceSadAnims { get; set; } = Face();
    public WeightedAnimations faceEyesCloseAnims { get; set; } = Face();
    public WeightedAnimations faceTongueOutAnims { get; set; } = Face();
    public WeightedAnimations facePantingAnims { get; set; } = Face();
    public WeightedAnimations faceEmptyAnims { get; set; } = Face();
    public WeightedAnimations faceNeutralAnims { get; set; } = Face();
    public WeightedAnimations faceUseBathtubAnims { get; set; } = Face();
    public WeightedAnimations faceUseBubbleMachineAnims { get; set; } = Face();
    public WeightedAnimations faceUseSkateAnims { get; set; } = Face();
    public WeightedAnimations faceUseSlideSlingshotAnims { get; set; } = Face();
    public WeightedAnimations faceDanceAnims { get; set; } = Face();
    public WeightedAnimations faceSelectScreenAnims { get; set; } = Face();
    public WeightedAnimations hairColorAnimRed { get; set; } = Hair();
    public WeightedAnimations hairColorAnimPink { get; set; } = Hair();
    public WeightedAnimations hairColorAnimBlue { get; set; } = Hair();
    public WeightedAnimations hairColorAnimGreen { get; set; } = Hair();
    public WeightedAnimations hairColorAnimOrange { get; set; } = Hair();
    public WeightedAnimations hairShake { get; set; } = new(AnimationTrack.HairShake);
    public WeightedAnimations hairColorRemoveLoop { get; set; } = Hair();
    public WeightedAnimations hairColorRemoveComplete { get; set; } = Hair();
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
        return bodyIdleAnims.GetRandom();
    }

    private static WeightedAnimations Body() => new(AnimationTrack.Body);

    private static WeightedAnimations Face() => new(AnimationTrack.Face);

    private static WeightedAnimations Hair() => new(AnimationTrack.Hair);

    private static WeightedAnimations Wings() => new(AnimationTrack.Wings);
}
