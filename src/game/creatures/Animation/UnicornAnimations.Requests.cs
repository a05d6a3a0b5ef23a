/*
 * Turns a semantic request into a concrete animation and a speed, plays or queues it, then starts
 * the matching particles. The choice falls through three steps: this animator's own switch, the
 * shared lookup over `lists`, and finally a random body idle, so a request that neither step knows
 * still gets an idle.
 */
using Engine.Skeletons;

namespace Zephlings;

public partial class UnicornAnimations
{
    /// <summary>
    /// Plays the concrete animation that <paramref name="anim"/> stands for: queued after the track's current entry
    /// when <paramref name="sequence"/> is set (no turning), else now, turned to <paramref name="dir"/>. The entry then
    /// plays at the request's own speed.
    /// </summary>
    public virtual TrackEntry? PlayAnimation(Animations anim, bool loop, Direction dir, bool sequence, bool isInToy)
    {
        (SpineAni animation, float speed) = Choose(anim, loop, dir, isInToy);
        // A queued entry does not turn the creature, but `dir` has already counted in `Choose` and
        // still reaches the particles.
        TrackEntry? entry = sequence ? AddToPlaySequence(animation, loop, 0f) : PlayAnimation(animation, loop, dir);
        // The speed goes on this entry, unlike `SetTimeScale`, which sets it on the skeleton
        // component. Without an entry it is dropped, while the particles below are requested
        // anyway.
        if (entry is not null) entry.TimeScale = speed;
        particlesController?.PlayParticles(anim, loop, dir, animation.index);
        return entry;
    }

    private (SpineAni Animation, float Speed) Choose(Animations anim, bool loop, Direction dir, bool isInToy)
    {
        // Fixed numbers are positions in the template's lists, so reordering a list changes what a
        // request plays: `bodyEatAnims` must keep the plain meal at 0 and the two cookies at 1 and
        // 2. For Neutral and Empty, `Direction.Neutral` takes item 0 and other directions item 1.
        SpineAni? own = anim switch
        {
            Animations.Neutral => lists.faceNeutralAnims.GetSpecific(dir == Direction.Neutral ? 0 : 1),
            Animations.Eat => lists.bodyEatAnims.GetSpecific(0),
            Animations.EatCookieHuman => lists.bodyEatAnims.GetSpecific(1),
            Animations.EatCookieStar => lists.bodyEatAnims.GetSpecific(2),
            Animations.EnterPortal => GetAnimation(ZephlingAnimation.BodyEnterPortal, -1),
            Animations.AirHockeyReadyToPlay => bodySelectScreenAnims.GetSpecific(0),
            Animations.AirHockeyWinRight => bodyAirHockeyRightWin.GetRandom(),
            Animations.AirHockeyLoseRight => bodyAirHockeyRightLose.GetRandom(),
            Animations.AirHockeyWinLeft => bodyAirHockeyLeftWin.GetRandom(),
            Animations.AirHockeyLoseLeft => bodyAirHockeyLeftLose.GetRandom(),
            Animations.CottonCandyMaking => bodyCottonCandyMaking.GetRandom(),
            Animations.CottonCandyEating => bodyCottonCandyEating.GetRandom(),
            Animations.HammerToyWin => new SpineAni(bodyHammerToyWin, (int)AnimationTrack.Body),
            Animations.HammerToyLose => new SpineAni(bodyHammerToyLose, (int)AnimationTrack.Body),
            Animations.KaraokeSong01 => bodySingKaraoke.GetSpecific(0),
            Animations.KaraokeSong02 => bodySingKaraoke.GetSpecific(1),
            Animations.KaraokeSong03 => bodySingKaraoke.GetSpecific(2),
            Animations.Sit => bodySittingAnims.GetRandom(),
            Animations.ExitMainRoom => entranceExitMain.GetRandom(),
            Animations.EnterMainRoom => entranceEnterMain.GetRandom(),
            Animations.ExitArcadeRoom => entranceExitSecond.GetRandom(),
            Animations.EnterArcadeRoom => entranceEnterSecond.GetSpecific(0),
            Animations.EnterArcadeRoomFirstTime => entranceEnterSecond.GetSpecific(1),
            Animations.Empty => lists.faceEmptyAnims.GetSpecific(dir == Direction.Neutral ? 0 : 1),
            _ => null,
        };
        if (own is not null) return (own, 1f);
        // `loop` and `isInToy` affect the choice only in this lookup, which is also the one step
        // that can give a speed other than 1.
        return CreatureAnimationLookup.Choose(lists, anim, loop, isInToy) ?? (lists.bodyIdleAnims.GetRandom(), 1f);
    }
}
