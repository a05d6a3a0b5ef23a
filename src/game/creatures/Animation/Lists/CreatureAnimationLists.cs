/*
 * Holds a creature's shared animation lists as plain mutable state. Each list starts empty but
 * already tied to a track, and WeightedAnimations puts that track into the handles it makes, so
 * the track given here decides which playing animation a variant replaces. CreatureAnimationLookup
 * reads several lists by position as well as by weighted draw, so entry order can matter as much
 * as content. Fill the lists before the first lookup: a pick from an empty one logs an error and
 * gives a handle with an empty name.
 */
namespace Zephlings;

/// <summary>
/// The animation lists a creature animator shares with its interface twin, each on its track: one template fills
/// both, and the lookups common to both read them here.
/// </summary>
public sealed class CreatureAnimationLists
{
    /// <summary>
    /// Order matters: BodyWalk01 to BodyWalk03 read by position, and Choose halves the speed of
    /// entry 2, so moving entries changes which walk is slowed.
    /// </summary>
    public WeightedAnimations bodyWalkAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodySquatAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodyPickupAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodyInTheAirAnims { get; set; } = new(AnimationTrack.Body);
    /// <summary>
    /// On the Eat track, unlike the other body lists, so an eating animation does not replace the
    /// one on the Body track.
    /// </summary>
    public WeightedAnimations bodyEatAnims { get; set; } = new(AnimationTrack.Eat);
    public WeightedAnimations bodyFawnAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodyLayAnims { get; set; } = new(AnimationTrack.Body);
    /// <summary>
    /// Keep an idle that must not loop in a toy as the last entry: with two or more entries, the
    /// toy draw in Choose leaves the last one out.
    /// </summary>
    public WeightedAnimations bodyIdleAnims { get; set; } = new(AnimationTrack.Body);
    /// <summary>
    /// One list holds three groups in fixed blocks of five: moves at 0 to 4, jumps at 5 to 9,
    /// statics at 10 to 14. Inserting an entry shifts every later block.
    /// </summary>
    public WeightedAnimations bodyDanceAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodyDizzyAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodyHeadShakeAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodyHeadNodAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodyLookAroundAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodyRunAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodyTreadmillRunAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodyDressUpAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodyDressUpClickAnims { get; set; } = new(AnimationTrack.Body);
    public WeightedAnimations bodyInTheAirGuitarAnims { get; set; } = new(AnimationTrack.Body);
    /// <summary>
    /// FaceTalk01, FaceTalk02 and FaceTalk03 read entries 0, 1 and 3. In a list of three, index 3
    /// is clamped to entry 2.
    /// </summary>
    public WeightedAnimations faceTalkAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceHappyAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceSurpriseAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceSadAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceEyesCloseAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceTongueOutAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations facePantingAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceEmptyAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceNeutralAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceUseBathtubAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceUseBubbleMachineAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceUseSkateAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceUseSlideSlingshotAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceDanceAnims { get; set; } = new(AnimationTrack.Face);
    public WeightedAnimations faceSelectScreenAnims { get; set; } = new(AnimationTrack.Face);
    /// <summary>
    /// Also answers HairColorDefault, so changing it changes the default hair too.
    /// </summary>
    public WeightedAnimations hairColorAnimRed { get; set; } = new(AnimationTrack.Hair);
    public WeightedAnimations hairColorAnimPink { get; set; } = new(AnimationTrack.Hair);
    public WeightedAnimations hairColorAnimBlue { get; set; } = new(AnimationTrack.Hair);
    public WeightedAnimations hairColorAnimGreen { get; set; } = new(AnimationTrack.Hair);
    public WeightedAnimations hairColorAnimOrange { get; set; } = new(AnimationTrack.Hair);
    /// <summary>
    /// Has its own track, so a shake can play without replacing the colour animation on the Hair
    /// track.
    /// </summary>
    public WeightedAnimations hairShake { get; set; } = new(AnimationTrack.HairShake);
    public WeightedAnimations hairColorRemoveLoop { get; set; } = new(AnimationTrack.Hair);
    public WeightedAnimations hairColorRemoveComplete { get; set; } = new(AnimationTrack.Hair);
}
