/*
 * Adds a wing layer to the unicorn animator. Each semantic play request first picks a wing pose
 * and loops it on the Wings track, then goes to the base class for the rest of the creature. Wing
 * names are resolved from the four lists here, and other names go to the base. Init must run
 * before WingTrack can be reset.
 */
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The animator of flying creatures: every semantic request also sets a looping wing animation on the wing track.</summary>
public class PegasiAnimations : UnicornAnimations
{
    public WeightedAnimations wingDownAnims { get; set; } = Wings();
    public WeightedAnimations wingIdleAnims { get; set; } = Wings();
    public WeightedAnimations wingIdleRunAnims { get; set; } = Wings();
    public WeightedAnimations wingUpAnims { get; set; } = Wings();

    /// <summary>
    /// Stays null until Init runs with a controller present; ResetTrack checks for that.
    /// </summary>
    public SpineTrack? WingTrack { get; private set; }

    public override void Init()
    {
        base.Init();
        if (Controller is not null) WingTrack = GetTrackByIndex(AnimationTrack.Wings);
    }

    /// <summary>
    /// An index of -1 draws a wing variant by weight; any other index is clamped into the list.
    /// </summary>
    public override SpineAni GetAnimation(ZephlingAnimation name, int index) => name switch
    {
        ZephlingAnimation.WingIdle => wingIdleAnims.GetIndexOrRandom(index),
        ZephlingAnimation.WingIdleRun => wingIdleRunAnims.GetIndexOrRandom(index),
        ZephlingAnimation.WingDown => wingDownAnims.GetIndexOrRandom(index),
        ZephlingAnimation.WingUp => wingUpAnims.GetIndexOrRandom(index),
        _ => base.GetAnimation(name, index),
    };

    public override TrackEntry? PlayAnimation(Animations anim, bool loop, Direction dir, bool sequence, bool isInToy)
    {
        // The wings loop even when the caller's loop is false, so they keep moving after a
        // one-shot body animation ends. The entry returned to the caller is the base's, not this
        // one.
        PlayAnimation(WingsFor(anim), true, (int)AnimationTrack.Wings);
        return base.PlayAnimation(anim, loop, dir, sequence, isInToy);
    }

    public override void ResetTrack(AnimationTrack track)
    {
        if (track == AnimationTrack.Wings && WingTrack is not null) ResetTrack(WingTrack);
        base.ResetTrack(track);
    }

    /// <summary>Folded wings while lying, sitting and at the arcade toys; raised when held; flapping fast while running.</summary>
    private static ZephlingAnimation WingsFor(Animations anim) => anim switch
    {
        Animations.Lay => ZephlingAnimation.WingDown,
        Animations.Run or Animations.TreadmillRun => ZephlingAnimation.WingIdleRun,
        Animations.Pickup => ZephlingAnimation.WingUp,
        Animations.AirHockeyReadyToPlay or Animations.AirHockeyWinRight or Animations.AirHockeyLoseRight or Animations.AirHockeyWinLeft
            or Animations.AirHockeyLoseLeft or Animations.CottonCandyMaking or Animations.CottonCandyEating or Animations.HammerToyWin
            or Animations.HammerToyLose or Animations.KaraokeSong02 or Animations.Sit or Animations.ExitMainRoom or Animations.EnterArcadeRoom
            or Animations.ExitArcadeRoom or Animations.EnterMainRoom => ZephlingAnimation.WingDown,
        _ => ZephlingAnimation.WingIdle,
    };

    /// <summary>
    /// Builds a new list per call, because lists are mutable: one shared instance would mix the
    /// variants of all four wing poses.
    /// </summary>
    private static WeightedAnimations Wings() => new(AnimationTrack.Wings);
}
