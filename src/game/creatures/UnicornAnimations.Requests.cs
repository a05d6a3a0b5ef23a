/*
 * Turns a semantic request such as "walk" or "talk" into one concrete animation and plays it.
 * PlayAnimation asks Choose for an animation and a speed, starts or queues it, sets the speed on
 * the resulting track entry and then tells the particle controller. Choose draws on the animation
 * lists kept elsewhere in the class, mostly at random, so the same request can look different each
 * time. A request without an arm of its own ends as a random idle.
 */
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

public partial class UnicornAnimations
{
    /// <summary>
    /// Time scale for the one walk entry that plays at half speed; other choices play at 1.
    /// </summary>
    private const float SLOW_WALK_SPEED = 0.5f;
    /// <summary>
    /// Zero-based position in bodyWalkAnims, so it means the third entry. Reordering that list
    /// moves the slow speed to another animation.
    /// </summary>
    private const int SLOW_WALK_ENTRY = 2;

    /// <summary>
    /// Plays the concrete animation that <paramref name="anim"/> stands for: queued after the track's current entry
    /// when <paramref name="sequence"/> is set (no turning), else now, turned to <paramref name="dir"/>. The entry then
    /// plays at the request's own speed.
    /// </summary>
    public virtual TrackEntry? PlayAnimation(Animations anim, bool loop, Direction dir, bool sequence, bool isInToy)
    {
        (SpineAni animation, float speed) = Choose(anim, loop, dir, isInToy);
        // The two calls differ in more than timing: the queued one takes a delay of 0 and no
        // direction, the immediate one passes the direction on. Either may yield no entry, hence
        // the null check before the speed is set.
        TrackEntry? entry = sequence ? AddToPlaySequence(animation, loop, 0f) : PlayAnimation(animation, loop, dir);
        if (entry is not null) entry.TimeScale = speed;
        // Particles get the original request together with the index of the animation actually
        // drawn, so they can match the variant. This happens at the time of the call, also when
        // the animation itself was only queued.
        particlesController?.PlayParticles(anim, loop, dir, animation.index);
        return entry;
    }

    /// <summary>
    /// Picks the animation and its speed without playing anything. Only the plain walk request can
    /// return a speed other than 1.
    /// </summary>
    private (SpineAni Animation, float Speed) Choose(Animations anim, bool loop, Direction dir, bool isInToy)
    {
        if (anim == Animations.Walk)
        {
            // The index is drawn here instead of through GetRandom because the speed depends on
            // which entry came up. The upper bound is exclusive: with three entries r is 0, 1 or
            // 2, and 2 gives the half speed.
            int r = RandomSource.Range(0, bodyWalkAnims.anims.Count);
            return (bodyWalkAnims.GetSpecific(r), r == SLOW_WALK_ENTRY ? SLOW_WALK_SPEED : 1f);
        }
        // Looped idling in a toy leaves out the last idle entry: with three entries the range is 0
        // to 1. Any other idle request misses that guarded arm and falls to the default, which
        // draws from the whole list. Neutral and Empty take entry 0 when facing neutral and entry
        // 1 for other directions. The eating, karaoke and arcade entrance requests use fixed
        // positions, so the order of those lists matters.
        return (anim switch
        {
            Animations.Idle when loop && isInToy => bodyIdleAnims.GetSpecific(RandomSource.Range(0, bodyIdleAnims.anims.Count - 1)),
            Animations.DirectionResponse => bodyIdleAnims.Chain(bodyHeadNodAnims).Chain(bodyHeadShakeAnims).GetRandom(),
            Animations.ComunicationEmotions => faceHappyAnims.Chain(faceSadAnims).Chain(faceSurpriseAnims).GetRandom(),
            Animations.Neutral => faceNeutralAnims.GetSpecific(dir == Direction.Neutral ? 0 : 1),
            Animations.DirectionAnim => bodyHeadNodAnims.Chain(bodyHeadShakeAnims).Chain(bodyIdleAnims).Chain(bodyFawnAnims).GetRandom(),
            Animations.Talk => faceTalkAnims.GetRandom(),
            Animations.Lay => bodyLayAnims.GetRandom(),
            Animations.EyesClose => faceEyesCloseAnims.GetRandom(),
            Animations.InTheAir => bodyInTheAirAnims.GetRandom(),
            Animations.Squat => bodySquatAnims.GetRandom(),
            Animations.ClickEmotions => faceHappyAnims.Chain(faceSurpriseAnims).GetRandom(),
            Animations.Surprise => faceSurpriseAnims.GetRandom(),
            Animations.TongueOut => faceTongueOutAnims.GetRandom(),
            Animations.TongueEyes => facePantingAnims.GetRandom(),
            Animations.WalkDirectionalRandom => bodyWalkAnims.GetRandom(),
            Animations.Run => bodyRunAnims.GetRandom(),
            Animations.TreadmillRun => bodyTreadmillRunAnims.GetRandom(),
            Animations.WalkDizzyDirectional => bodyDizzyAnims.GetRandom(),
            Animations.Eat => bodyEatAnims.GetSpecific(0),
            Animations.EatCookieHuman => bodyEatAnims.GetSpecific(1),
            Animations.EatCookieStar => bodyEatAnims.GetSpecific(2),
            Animations.CollisionEmotions => faceHappyAnims.Chain(faceSurpriseAnims).Chain(faceEyesCloseAnims).Chain(faceTongueOutAnims).GetRandom(),
            Animations.Pickup => bodyPickupAnims.GetRandom(),
            Animations.Dance => bodyDanceAnims.GetRandom(),
            Animations.Bathtub => faceUseBathtubAnims.GetRandom(),
            Animations.BubbleMachine => faceUseBubbleMachineAnims.GetRandom(),
            Animations.Skate => faceUseSkateAnims.GetRandom(),
            Animations.SlideSlingshot => faceUseSlideSlingshotAnims.GetRandom(),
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
            Animations.Empty => faceEmptyAnims.GetSpecific(dir == Direction.Neutral ? 0 : 1),
            _ => bodyIdleAnims.GetRandom(),
        }, 1f);
    }
}
