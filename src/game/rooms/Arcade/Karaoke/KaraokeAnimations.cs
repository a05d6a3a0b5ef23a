/*
 * Looks up the scene's animation name for each karaoke enum value, and clears Culled whenever a
 * play is asked for by enum value before handing it on to MachineAnimations.
 */
using System;

namespace Zephlings;

/// <summary>The karaoke machine's animator; both plays make the machine visible first.</summary>
public sealed class KaraokeAnimations : MachineAnimations<KaraokeAnimation>
{
    /// <summary>Animation names; scene data.</summary>
    public string idle { get; set; } = "";

    public string song1 { get; set; } = "";

    public string song2 { get; set; } = "";

    public string song3 { get; set; } = "";

    public string locked { get; set; } = "";

    public string unlocked { get; set; } = "";

    public override string GetAnimation(KaraokeAnimation name) => name switch
    {
        KaraokeAnimation.Idle => idle,
        KaraokeAnimation.Song1 => song1,
        KaraokeAnimation.Song2 => song2,
        KaraokeAnimation.Song3 => song3,
        KaraokeAnimation.Lock01 => locked,
        KaraokeAnimation.UnLock01 => unlocked,
        _ => "",
    };

    public override void PlayAnimation(KaraokeAnimation name, int trackIndex, Action callback)
    {
        // Cleared ahead of the base call, so the machine is already showing when the animation
        // starts. PlayOnceThenClear plays by string name and does not pass through these
        // overrides.
        Culled = false;
        base.PlayAnimation(name, trackIndex, callback);
    }

    public override void PlayAnimation(KaraokeAnimation name, bool loop, int trackIndex)
    {
        Culled = false;
        base.PlayAnimation(name, loop, trackIndex);
    }
}
