/*
 * Turns the egg's animation enum into the names set in the scene and plays them on the skeleton.
 * Play, PlayOnce and SetEndPose each make the skeleton ready first, look the name up with
 * GetAnimationString and use the same track, so the egg runs one animation at a time instead of
 * layering them.
 */
using System;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The daily bonus egg's interface skeleton and the names of its ten animations; scene data.</summary>
public sealed class DailyBonusEggAnimationsUI : SpineAnimationBaseUI
{
    public const int TRACK = 0;
    /// <summary>
    /// The share of the duration at which an end pose is held, just short of the end: 1.1 s gives
    /// 1.0989 s.
    /// </summary>
    public const float END_POSE = 0.999f;

    public string appearAndShatter { get; set; } = "";
    public string partAppear1 { get; set; } = "";
    public string partAppear2 { get; set; } = "";
    public string partAppear3 { get; set; } = "";
    public string partAppear4 { get; set; } = "";
    public string partAppear5 { get; set; } = "";
    public string partAppear6 { get; set; } = "";
    public string partAppear7 { get; set; } = "";
    public string completeBind { get; set; } = "";
    public string noCracks { get; set; } = "";

    /// <summary>
    /// Reads the properties at each call, so the scene's names need to be set only before the first
    /// animation plays.
    /// </summary>
    public string GetAnimationString(DailyBonusEggAnimations animation) => animation switch
    {
        DailyBonusEggAnimations.AppearAndShatter => appearAndShatter,
        DailyBonusEggAnimations.PartAppear1 => partAppear1,
        DailyBonusEggAnimations.PartAppear2 => partAppear2,
        DailyBonusEggAnimations.PartAppear3 => partAppear3,
        DailyBonusEggAnimations.PartAppear4 => partAppear4,
        DailyBonusEggAnimations.PartAppear5 => partAppear5,
        DailyBonusEggAnimations.PartAppear6 => partAppear6,
        DailyBonusEggAnimations.PartAppear7 => partAppear7,
        DailyBonusEggAnimations.BindingComplete => completeBind,
        DailyBonusEggAnimations.RemoveCracks => noCracks,
        _ => "",
    };

    public void Play(DailyBonusEggAnimations animation, bool loop)
    {
        Ready();
        PlayAnimation(GetAnimationString(animation), loop, TRACK);
    }

    public void PlayOnce(DailyBonusEggAnimations animation, Action callback)
    {
        Ready();
        PlayAnimationCallback(GetAnimationString(animation), callback, TRACK);
    }

    /// <summary>Holds the animation's last frame.</summary>
    public void SetEndPose(DailyBonusEggAnimations animation)
    {
        // The animation is started without looping and its time is then moved forward, so the egg
        // takes the final pose without playing the way there. With no skeleton or no track entry
        // nothing happens.
        Ready();
        if (skeleton?.AnimationState.SetAnimation(TRACK, GetAnimationString(animation), false) is TrackEntry entry)
            entry.TrackTime = entry.Duration * END_POSE;
    }

    // The board poses its egg at its own start, which may come before the egg's.
    private void Ready() => skeleton?.Initialize(false);
}
