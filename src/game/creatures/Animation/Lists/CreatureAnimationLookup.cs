/*
 * Turns a request into a concrete animation handle in two ways, with no state of its own. Find
 * maps an exact animation name to a list, taking numbered names by position and the others mostly
 * by weighted draw, while Choose maps a broader semantic request and adds a playback speed. In
 * both, null means only that no case covers the request, which is the caller's cue to try its own
 * animations. A covered request whose list is empty still gives a handle, with an empty name, so a
 * null check does not catch an unfilled list.
 */
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// The animations a creature animator and its interface twin choose alike from their shared lists; each adds its
/// own and decides what an animation it does not have becomes.
/// </summary>
public static class CreatureAnimationLookup
{
    /// <summary>
    /// Index in bodyDanceAnims where the jumps begin. Find adds the distance from DanceJump01, so
    /// DanceJump03 reads entry 5 + 2 = 7.
    /// </summary>
    public const int DANCE_JUMPS = 5;
    /// <summary>
    /// Index where the statics begin, so DanceStatic05 reads entry 10 + 4 = 14. GetSpecific clamps,
    /// so in a list of 12 that request gives entry 11, a different dance, without logging anything.
    /// </summary>
    public const int DANCE_STATICS = 10;
    public const float SLOW_WALK_SPEED = 0.5f;
    /// <summary>
    /// A position in bodyWalkAnims, not a name, so it must follow the slow walk if the list is
    /// reordered. With fewer than three entries it is not drawn and every walk plays at speed 1.
    /// </summary>
    public const int SLOW_WALK_ENTRY = 2;

    /// <summary>The concrete animation of <paramref name="name"/>, or null when the shared lists do not hold it.</summary>
    public static SpineAni? Find(CreatureAnimationLists a, ZephlingAnimation name, int index) => name switch
    {
        >= ZephlingAnimation.BodyWalk01 and <= ZephlingAnimation.BodyWalk03 => a.bodyWalkAnims.GetSpecific(name - ZephlingAnimation.BodyWalk01),
        ZephlingAnimation.BodyPickUp => a.bodyPickupAnims.GetIndexOrRandom(index),
        ZephlingAnimation.BodyInTheAir => a.bodyInTheAirAnims.GetRandom(),
        ZephlingAnimation.BodyFawn => a.bodyFawnAnims.GetRandom(),
        >= ZephlingAnimation.BodyLay01 and <= ZephlingAnimation.BodyLay03 => a.bodyLayAnims.GetSpecific(name - ZephlingAnimation.BodyLay01),
        >= ZephlingAnimation.BodyIdle01 and <= ZephlingAnimation.BodyIdle03 => a.bodyIdleAnims.GetSpecific(name - ZephlingAnimation.BodyIdle01),
        >= ZephlingAnimation.DanceMove01 and <= ZephlingAnimation.DanceMove05 => a.bodyDanceAnims.GetSpecific(name - ZephlingAnimation.DanceMove01),
        >= ZephlingAnimation.DanceJump01 and <= ZephlingAnimation.DanceJump05 => a.bodyDanceAnims.GetSpecific(DANCE_JUMPS + (name - ZephlingAnimation.DanceJump01)),
        >= ZephlingAnimation.DanceStatic01 and <= ZephlingAnimation.DanceStatic05 => a.bodyDanceAnims.GetSpecific(DANCE_STATICS + (name - ZephlingAnimation.DanceStatic01)),
        ZephlingAnimation.BodyHeadShake => a.bodyHeadShakeAnims.GetRandom(),
        ZephlingAnimation.BodyHeadNod => a.bodyHeadNodAnims.GetRandom(),
        ZephlingAnimation.BodyLookAround => a.bodyLookAroundAnims.GetRandom(),
        ZephlingAnimation.BodyRun => a.bodyRunAnims.GetRandom(),
        ZephlingAnimation.BodySquat => a.bodySquatAnims.GetRandom(),
        ZephlingAnimation.BodyRunTreadmill => a.bodyTreadmillRunAnims.GetRandom(),
        ZephlingAnimation.BodyWalkDizzy => a.bodyDizzyAnims.GetRandom(),
        >= ZephlingAnimation.BodyDressUp01 and <= ZephlingAnimation.BodyDressUp05 => a.bodyDressUpAnims.GetSpecific(name - ZephlingAnimation.BodyDressUp01),
        ZephlingAnimation.BodyDressUpClick => a.bodyDressUpClickAnims.GetRandom(),
        ZephlingAnimation.FaceTalk01 => a.faceTalkAnims.GetSpecific(0),
        ZephlingAnimation.FaceTalk02 => a.faceTalkAnims.GetSpecific(1),
        ZephlingAnimation.FaceTalk03 => a.faceTalkAnims.GetSpecific(3),
        ZephlingAnimation.FaceSurprise => a.faceSurpriseAnims.GetRandom(),
        >= ZephlingAnimation.FaceHappy01 and <= ZephlingAnimation.FaceHappy03 => a.faceHappyAnims.GetSpecific(name - ZephlingAnimation.FaceHappy01),
        ZephlingAnimation.FaceSad => a.faceSadAnims.GetRandom(),
        ZephlingAnimation.FaceEyesClosed => a.faceEyesCloseAnims.GetRandom(),
        ZephlingAnimation.FaceTongueOut => a.faceTongueOutAnims.GetRandom(),
        ZephlingAnimation.FacePanting => a.facePantingAnims.GetRandom(),
        ZephlingAnimation.FaceEmpty => a.faceEmptyAnims.GetRandom(),
        ZephlingAnimation.FaceNeutral => a.faceNeutralAnims.GetRandom(),
        ZephlingAnimation.FaceUseBathtub => a.faceUseBathtubAnims.GetRandom(),
        ZephlingAnimation.FaceUseBubbleMachine => a.faceUseBubbleMachineAnims.GetRandom(),
        ZephlingAnimation.FaceUseSkate => a.faceUseSkateAnims.GetRandom(),
        ZephlingAnimation.FaceUseSlideSlingshot => a.faceUseSlideSlingshotAnims.GetRandom(),
        ZephlingAnimation.BodyInTheAirWithGuitar => a.bodyInTheAirGuitarAnims.GetRandom(),
        ZephlingAnimation.RandomDance => a.bodyDanceAnims.GetRandom(),
        ZephlingAnimation.RandomDanceFace => a.faceDanceAnims.Chain(a.faceEmptyAnims).Chain(a.faceHappyAnims).Chain(a.faceUseSkateAnims).Chain(a.facePantingAnims).GetRandom(),
        ZephlingAnimation.HairColorDefault or ZephlingAnimation.HairColorRed => a.hairColorAnimRed.GetRandom(),
        ZephlingAnimation.HairColorPink => a.hairColorAnimPink.GetRandom(),
        ZephlingAnimation.HairColorBlue => a.hairColorAnimBlue.GetRandom(),
        ZephlingAnimation.HairColorGreen => a.hairColorAnimGreen.GetRandom(),
        ZephlingAnimation.HairColorOrange => a.hairColorAnimOrange.GetRandom(),
        ZephlingAnimation.HairShake => a.hairShake.GetRandom(),
        ZephlingAnimation.HairColorRemoveLoop => a.hairColorRemoveLoop.GetRandom(),
        ZephlingAnimation.HairColorRemoveComplete => a.hairColorRemoveComplete.GetRandom(),
        _ => null,
    };

    /// <summary>What a semantic request stands for in the shared lists, or null; a walk draws its entry and its speed.</summary>
    public static (SpineAni Animation, float Speed)? Choose(CreatureAnimationLists a, Animations anim, bool loop, bool isInToy)
    {
        // Walk is handled before the switch because its speed depends on which entry was drawn,
        // and a handle from GetRandom no longer tells its index.
        if (anim == Animations.Walk)
        {
            // The upper bound is exclusive, so each entry is equally likely and the weights are
            // ignored. WalkDirectionalRandom below draws from the same list by weight and keeps
            // speed 1 even for the slow entry.
            int r = RandomSource.Range(0, a.bodyWalkAnims.anims.Count);
            // With three entries, r = 0 or 1 gives speed 1 and r = 2 gives 0.5.
            return (a.bodyWalkAnims.GetSpecific(r), r == SLOW_WALK_ENTRY ? SLOW_WALK_SPEED : 1f);
        }
        // Idle is covered only when looping in a toy; any other Idle falls to null and is left to
        // the caller. Its draw is even and stops before the last entry: with three idles, Range(0,
        // 2) gives 0 or 1. Chained lists are drawn as one by weight, so a list with more total
        // weight is picked more often. Chain puts the later list in front and keeps the first
        // list's track, so DirectionResponse draws from shakes, nods, then idles, all on the Body
        // track.
        SpineAni? found = anim switch
        {
            Animations.Idle when loop && isInToy => a.bodyIdleAnims.GetSpecific(RandomSource.Range(0, a.bodyIdleAnims.anims.Count - 1)),
            Animations.DirectionResponse => a.bodyIdleAnims.Chain(a.bodyHeadNodAnims).Chain(a.bodyHeadShakeAnims).GetRandom(),
            Animations.ComunicationEmotions => a.faceHappyAnims.Chain(a.faceSadAnims).Chain(a.faceSurpriseAnims).GetRandom(),
            Animations.DirectionAnim => a.bodyHeadNodAnims.Chain(a.bodyHeadShakeAnims).Chain(a.bodyIdleAnims).Chain(a.bodyFawnAnims).GetRandom(),
            Animations.Talk => a.faceTalkAnims.GetRandom(),
            Animations.Lay => a.bodyLayAnims.GetRandom(),
            Animations.EyesClose => a.faceEyesCloseAnims.GetRandom(),
            Animations.InTheAir => a.bodyInTheAirAnims.GetRandom(),
            Animations.Squat => a.bodySquatAnims.GetRandom(),
            Animations.ClickEmotions => a.faceHappyAnims.Chain(a.faceSurpriseAnims).GetRandom(),
            Animations.Surprise => a.faceSurpriseAnims.GetRandom(),
            Animations.TongueOut => a.faceTongueOutAnims.GetRandom(),
            Animations.TongueEyes => a.facePantingAnims.GetRandom(),
            Animations.WalkDirectionalRandom => a.bodyWalkAnims.GetRandom(),
            Animations.Run => a.bodyRunAnims.GetRandom(),
            Animations.TreadmillRun => a.bodyTreadmillRunAnims.GetRandom(),
            Animations.WalkDizzyDirectional => a.bodyDizzyAnims.GetRandom(),
            Animations.CollisionEmotions => a.faceHappyAnims.Chain(a.faceSurpriseAnims).Chain(a.faceEyesCloseAnims).Chain(a.faceTongueOutAnims).GetRandom(),
            Animations.Pickup => a.bodyPickupAnims.GetRandom(),
            Animations.Dance => a.bodyDanceAnims.GetRandom(),
            Animations.Bathtub => a.faceUseBathtubAnims.GetRandom(),
            Animations.BubbleMachine => a.faceUseBubbleMachineAnims.GetRandom(),
            Animations.Skate => a.faceUseSkateAnims.GetRandom(),
            Animations.SlideSlingshot => a.faceUseSlideSlingshotAnims.GetRandom(),
            _ => null,
        };
        // Only the default case leaves found null, since the list picks return a handle even when
        // empty. Requests other than Walk play at normal speed.
        return found is null ? null : (found, 1f);
    }
}
