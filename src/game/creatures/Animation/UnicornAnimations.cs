using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The animator of a grown creature: concrete animations (<see cref="ZephlingAnimation"/>) and semantic requests
/// (<see cref="Animations"/>) chosen from weighted lists that the creature's template fills; the code never writes
/// them. The owner calls <see cref="Init"/>, sets the skin, then <see cref="TryPlayCustomAnimation"/>, and only then plays.
/// </summary>
public partial class UnicornAnimations : UnicornAnimationBase<ZephlingAnimation>
{
    public const string NOT_FOUND_MESSAGE = "Animation {0} on {1} not found.";

    /// <summary>The lists it shares with its interface twin.</summary>
    public CreatureAnimationLists lists { get; } = new();

    public WeightedAnimations bodySittingAnims { get; set; } = Body();
    public string bodyToyJump { get; set; } = "";
    public string bodyEnterPortal { get; set; } = "";

    public WeightedAnimations bodyReactToHairColorAnims { get; set; } = Body();
    public WeightedAnimations faceHairShakeAnims { get; set; } = Face();

    public WeightedAnimations bodySelectScreenAnims { get; set; } = Body();

    public WeightedAnimations bodyAirHockeyLeftLose { get; set; } = Body();
    public WeightedAnimations bodyAirHockeyRightWin { get; set; } = Body();
    public WeightedAnimations bodyAirHockeyLeftWin { get; set; } = Body();
    public WeightedAnimations bodyAirHockeyRightLose { get; set; } = Body();
    public WeightedAnimations bodyCottonCandyMaking { get; set; } = Body();
    public WeightedAnimations bodyCottonCandyEating { get; set; } = Body();
    public string bodyHammerToyWin { get; set; } = "";
    public string bodyHammerToyLose { get; set; } = "";
    public WeightedAnimations entranceEnterMain { get; set; } = Body();
    public WeightedAnimations entranceExitMain { get; set; } = Body();
    public WeightedAnimations entranceEnterSecond { get; set; } = Body();
    public WeightedAnimations entranceExitSecond { get; set; } = Body();
    public WeightedAnimations bodySingKaraoke { get; set; } = Body();

    public List<CustomUnicornAnimation> customAnims { get; } = new();

    /// <summary>The creature's animation-bound emitters; may be absent.</summary>
    public UnicornParticlesController? particlesController { get; set; }
    public List<UnicornClothesAnimation> clothesAnims { get; } = new();

    public SpineTrack? TrackEmotion { get; private set; }
    public SpineTrack? TrackEat { get; private set; }
    public SpineTrack? TrackNecklace { get; private set; }
    public SpineTrack? TrackHorns { get; private set; }

    /// <summary>Raised after every <see cref="ResetTrack(AnimationTrack)"/>, whichever track it was.</summary>
    public event Action? OnResetTrack;

    public override void Init()
    {
        base.Init();
        if (Controller is null) return;
        TrackEmotion = GetTrackByIndex(AnimationTrack.Face);
        TrackEat = GetTrackByIndex(AnimationTrack.Eat);
        TrackNecklace = GetTrackByIndex(AnimationTrack.ChristmasNecklace);
        TrackHorns = GetTrackByIndex(AnimationTrack.ChristmasHorns);
    }

    /// <summary>Sets the animation of <paramref name="name"/> on the track directly: no turning, no track state.</summary>
    public TrackEntry? PlayAnimation(ZephlingAnimation name, bool loop, int trackIndex)
    {
        particlesController?.PlayParticles(name, loop, Direction.Neutral, trackIndex);
        return SetAnimation(GetAnimation(name, -1).Name, loop, trackIndex);
    }

    /// <summary>Turns to <paramref name="dir"/> and plays <paramref name="name"/> through its track, with its body particles.</summary>
    public override TrackEntry? PlayAnimation(ZephlingAnimation name, bool loop, Direction dir)
    {
        particlesController?.PlayParticles(name, loop, dir, (int)AnimationTrack.Body);
        return base.PlayAnimation(name, loop, dir);
    }

    /// <summary>Plays the animation of <paramref name="name"/> once and calls back after it, as the base's single pending callback.</summary>
    public void PlayAnimation(ZephlingAnimation name, int trackIndex, Action callback)
    {
        particlesController?.PlayParticles(name, false, Direction.Neutral, trackIndex);
        PlayAnimationCallback(GetAnimation(name, -1).Name, callback, trackIndex);
    }

    /// <summary>Makes the animation-bound emitters of the creature's kind, when it carries a particle controller.</summary>
    public void InitParticles(UnicornTypes type) => particlesController?.Init(type);

    public TrackEntry? PlayAnimationFromString(string name, bool loop, int trackIndex) => SetAnimation(name, loop, trackIndex);

    public void PlayAnimationFromString(string name, int trackIndex, Action callback) => PlayAnimationCallback(name, callback, trackIndex);

    /// <summary>Resets the handle of <paramref name="track"/> when it has one, then raises <see cref="OnResetTrack"/>.</summary>
    public virtual void ResetTrack(AnimationTrack track)
    {
        SpineTrack? handle = track switch
        {
            AnimationTrack.Body => TrackMovement,
            AnimationTrack.Face => TrackEmotion,
            AnimationTrack.Eat => TrackEat,
            AnimationTrack.ChristmasNecklace => TrackNecklace,
            AnimationTrack.ChristmasHorns => TrackHorns,
            _ => null,
        };
        if (handle is not null) ResetTrack(handle);
        OnResetTrack?.Invoke();
    }

    public void ResetAllMainTracks()
    {
        ResetTrack(AnimationTrack.Body);
        ResetTrack(AnimationTrack.Face);
        ResetTrack(AnimationTrack.Wings);
    }

    public void SetEmptyAnimation(int trackIndex, float mixDuration) => SkeletonAnimation?.AnimationState.SetEmptyAnimation(trackIndex, mixDuration);

    public void SetTimeScale(float timeScale)
    {
        if (SkeletonAnimation is SkeletonAnimation s) s.TimeScale = timeScale;
    }

    public void TryPlayCustomAnimation(UnicornTypes type) => TryPlayCustomAnimation(customAnims, type);

    public void TryPlayClothesAnimation(DressUpItem item)
    {
        foreach (UnicornClothesAnimation clothes in clothesAnims)
            if (clothes.items.Contains(item)) SetAnimation(clothes.anim, true, (int)clothes.track);
    }

    public void ResetClothesAnimation(DressUpCategoryType category)
    {
        if (category is DressUpCategoryType.Sets or DressUpCategoryType.Necklace) ResetTrack(AnimationTrack.ChristmasNecklace);
        else if (category is DressUpCategoryType.Hat) ResetTrack(AnimationTrack.ChristmasHorns);
    }

    public void ResetAllClothesAnimations()
    {
        ResetTrack(AnimationTrack.ChristmasNecklace);
        ResetTrack(AnimationTrack.ChristmasHorns);
    }

    protected SpineAni NotFound(ZephlingAnimation name)
    {
        Log.Error(NOT_FOUND_MESSAGE, name, Name);
        return lists.bodyIdleAnims.GetRandom();
    }

    private static WeightedAnimations Body() => new(AnimationTrack.Body);

    private static WeightedAnimations Face() => new(AnimationTrack.Face);
}
