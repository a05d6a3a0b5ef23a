/*
 * Resolves animations for the interface version of a creature. There are two ways in: GetAnimation
 * takes an exact animation name, and Choose takes a semantic request and also returns a playback
 * speed. Both only look up entries in the lists this object holds and play nothing themselves.
 * Numbered names become list positions by subtracting the first name of their run, so the enum
 * members of a run must stay consecutive and in the same order as the list. A name without an arm
 * goes to NotFound, whereas a request without an arm becomes a random idle.
 */
using Engine.Platform;

namespace Zephlings;

public partial class UnicornSpineUI
{
    /// <summary>
    /// Offset of the jumps within bodyDanceAnims, which holds three groups in a row: moves at 0 to
    /// 4, jumps at 5 to 9 and statics at 10 to 14. DanceJump03, for example, is two after
    /// DanceJump01 and so resolves to entry 5 + 2 = 7. Adding a move to the list without shifting
    /// this offset and the next would make jump names resolve to the wrong animations.
    /// </summary>
    private const int DANCE_JUMPS = 5;
    /// <summary>
    /// Offset of the third group in the same list. DanceStatic05 resolves to 10 + 4 = 14, so the
    /// list needs at least fifteen entries for each dance name to have one. RandomDance ignores the
    /// grouping and draws from the whole list.
    /// </summary>
    private const int DANCE_STATICS = 10;
    /// <summary>
    /// Time scale that Choose returns for the slow walk entry. GetAnimation returns no speed, so a
    /// walk looked up by its exact name does not carry this value.
    /// </summary>
    private const float SLOW_WALK_SPEED = 0.5f;
    /// <summary>
    /// Zero-based position in bodyWalkAnims, the same entry that BodyWalk03 names in GetAnimation.
    /// It has to move along if the list is reordered.
    /// </summary>
    private const int SLOW_WALK_ENTRY = 2;

    /// <summary>
    /// The concrete animation of <paramref name="name"/>, as in the world animator, except that eating is always a
    /// random entry, wings come from this object's lists, and the toy, portal, hair-reaction and select-screen
    /// animations are not found here.
    /// </summary>
    public SpineAni GetAnimation(ZephlingAnimation name, int index) => name switch
    {
        >= ZephlingAnimation.BodyWalk01 and <= ZephlingAnimation.BodyWalk03 => bodyWalkAnims.GetSpecific(name - ZephlingAnimation.BodyWalk01),
        ZephlingAnimation.BodyPickUp => bodyPickupAnims.GetIndexOrRandom(index),
        ZephlingAnimation.BodyInTheAir => bodyInTheAirAnims.GetRandom(),
        ZephlingAnimation.BodyEat => bodyEatAnims.GetRandom(),
        ZephlingAnimation.BodyFawn => bodyFawnAnims.GetRandom(),
        >= ZephlingAnimation.BodyLay01 and <= ZephlingAnimation.BodyLay03 => bodyLayAnims.GetSpecific(name - ZephlingAnimation.BodyLay01),
        >= ZephlingAnimation.BodyIdle01 and <= ZephlingAnimation.BodyIdle03 => bodyIdleAnims.GetSpecific(name - ZephlingAnimation.BodyIdle01),
        >= ZephlingAnimation.DanceMove01 and <= ZephlingAnimation.DanceMove05 => bodyDanceAnims.GetSpecific(name - ZephlingAnimation.DanceMove01),
        >= ZephlingAnimation.DanceJump01 and <= ZephlingAnimation.DanceJump05 => bodyDanceAnims.GetSpecific(DANCE_JUMPS + (name - ZephlingAnimation.DanceJump01)),
        >= ZephlingAnimation.DanceStatic01 and <= ZephlingAnimation.DanceStatic05 => bodyDanceAnims.GetSpecific(DANCE_STATICS + (name - ZephlingAnimation.DanceStatic01)),
        ZephlingAnimation.BodyHeadShake => bodyHeadShakeAnims.GetRandom(),
        ZephlingAnimation.BodyHeadNod => bodyHeadNodAnims.GetRandom(),
        ZephlingAnimation.BodyLookAround => bodyLookAroundAnims.GetRandom(),
        ZephlingAnimation.BodyRun => bodyRunAnims.GetRandom(),
        ZephlingAnimation.BodySquat => bodySquatAnims.GetRandom(),
        ZephlingAnimation.BodyRunTreadmill => bodyTreadmillRunAnims.GetRandom(),
        ZephlingAnimation.BodyWalkDizzy => bodyDizzyAnims.GetRandom(),
        >= ZephlingAnimation.BodyDressUp01 and <= ZephlingAnimation.BodyDressUp05 => bodyDressUpAnims.GetSpecific(name - ZephlingAnimation.BodyDressUp01),
        ZephlingAnimation.BodyDressUpClick => bodyDressUpClickAnims.GetRandom(),
        ZephlingAnimation.FaceTalk01 => faceTalkAnims.GetSpecific(0),
        ZephlingAnimation.FaceTalk02 => faceTalkAnims.GetSpecific(1),
        ZephlingAnimation.FaceTalk03 => faceTalkAnims.GetSpecific(3),
        ZephlingAnimation.FaceSurprise => faceSurpriseAnims.GetRandom(),
        >= ZephlingAnimation.FaceHappy01 and <= ZephlingAnimation.FaceHappy03 => faceHappyAnims.GetSpecific(name - ZephlingAnimation.FaceHappy01),
        ZephlingAnimation.FaceSad => faceSadAnims.GetRandom(),
        ZephlingAnimation.FaceEyesClosed => faceEyesCloseAnims.GetRandom(),
        ZephlingAnimation.FaceTongueOut => faceTongueOutAnims.GetRandom(),
        ZephlingAnimation.FacePanting => facePantingAnims.GetRandom(),
        ZephlingAnimation.FaceEmpty => faceEmptyAnims.GetRandom(),
        ZephlingAnimation.FaceNeutral => faceNeutralAnims.GetRandom(),
        ZephlingAnimation.FaceUseBathtub => faceUseBathtubAnims.GetRandom(),
        ZephlingAnimation.FaceUseBubbleMachine => faceUseBubbleMachineAnims.GetRandom(),
        ZephlingAnimation.FaceUseSkate => faceUseSkateAnims.GetRandom(),
        ZephlingAnimation.FaceUseSlideSlingshot => faceUseSlideSlingshotAnims.GetRandom(),
        ZephlingAnimation.WingIdle => wingIdleAnims.GetIndexOrRandom(index),
        ZephlingAnimation.WingIdleRun => wingIdleRunAnims.GetIndexOrRandom(index),
        ZephlingAnimation.WingDown => wingDownAnims.GetIndexOrRandom(index),
        ZephlingAnimation.WingUp => wingUpAnims.GetIndexOrRandom(index),
        ZephlingAnimation.BodyInTheAirWithGuitar => bodyInTheAirGuitarAnims.GetRandom(),
        ZephlingAnimation.RandomDance => bodyDanceAnims.GetRandom(),
        ZephlingAnimation.RandomDanceFace => faceDanceAnims.Chain(faceEmptyAnims).Chain(faceHappyAnims).Chain(faceUseSkateAnims).Chain(facePantingAnims).GetRandom(),
        ZephlingAnimation.HairColorDefault or ZephlingAnimation.HairColorRed => hairColorAnimRed.GetRandom(),
        ZephlingAnimation.HairColorPink => hairColorAnimPink.GetRandom(),
        ZephlingAnimation.HairColorBlue => hairColorAnimBlue.GetRandom(),
        ZephlingAnimation.HairColorGreen => hairColorAnimGreen.GetRandom(),
        ZephlingAnimation.HairColorOrange => hairColorAnimOrange.GetRandom(),
        ZephlingAnimation.HairShake => hairShake.GetRandom(),
        ZephlingAnimation.HairColorRemoveLoop => hairColorRemoveLoop.GetRandom(),
        ZephlingAnimation.HairColorRemoveComplete => hairColorRemoveComplete.GetRandom(),
        _ => NotFound(name),
    };

    /// <summary>What a semantic request stands for here, and the speed its entry plays at.</summary>
    private (SpineAni Animation, float Speed) Choose(Animations anim, bool loop, Direction dir, bool isInToy)
    {
        // Walk is handled apart from the switch below because its speed depends on the entry
        // drawn. WalkDirectionalRandom uses the same list but stays in the switch, so it plays at
        // speed 1 whichever entry comes up.
        if (anim == Animations.Walk)
        {
            // The upper bound is exclusive, so the index stays within the list: three entries give
            // 0, 1 or 2.
            int r = RandomSource.Range(0, bodyWalkAnims.anims.Count);
            // Drawing 2 returns the third walk at 0.5; 0 and 1 return theirs at 1.
            return (bodyWalkAnims.GetSpecific(r), r == SLOW_WALK_ENTRY ? SLOW_WALK_SPEED : 1f);
        }
        // The direction has no influence on the choice here: Neutral draws from the empty-face
        // list whichever way the creature faces. Eat likewise draws any eating entry, and requests
        // for particular cookies have no arm, so they end as a random idle. Looped idling in a toy
        // skips the last idle entry, so with three entries only 0 and 1 can come up; other idle
        // requests reach the default and may get any. EnterPortal is passed on to GetAnimation,
        // which has no arm for it and ends in NotFound. The pair of select-screen requests covers
        // body and face separately, the face drawing from neutral, happy and select-screen entries
        // together.
        return (anim switch
        {
            Animations.Idle when loop && isInToy => bodyIdleAnims.GetSpecific(RandomSource.Range(0, bodyIdleAnims.anims.Count - 1)),
            Animations.DirectionResponse => bodyIdleAnims.Chain(bodyHeadNodAnims).Chain(bodyHeadShakeAnims).GetRandom(),
            Animations.ComunicationEmotions => faceHappyAnims.Chain(faceSadAnims).Chain(faceSurpriseAnims).GetRandom(),
            Animations.Neutral => faceEmptyAnims.GetRandom(),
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
            Animations.Eat => bodyEatAnims.GetRandom(),
            Animations.CollisionEmotions => faceHappyAnims.Chain(faceSurpriseAnims).Chain(faceEyesCloseAnims).Chain(faceTongueOutAnims).GetRandom(),
            Animations.Pickup => bodyPickupAnims.GetRandom(),
            Animations.Dance => bodyDanceAnims.GetRandom(),
            Animations.Bathtub => faceUseBathtubAnims.GetRandom(),
            Animations.BubbleMachine => faceUseBubbleMachineAnims.GetRandom(),
            Animations.Skate => faceUseSkateAnims.GetRandom(),
            Animations.SlideSlingshot => faceUseSlideSlingshotAnims.GetRandom(),
            Animations.EnterPortal => GetAnimation(ZephlingAnimation.BodyEnterPortal, -1),
            Animations.SelectScreen => bodySelectScreen.GetRandom(),
            Animations.SelectScreenFace => faceNeutralAnims.Chain(faceHappyAnims).Chain(faceSelectScreenAnims).GetRandom(),
            _ => bodyIdleAnims.GetRandom(),
        }, 1f);
    }
}
