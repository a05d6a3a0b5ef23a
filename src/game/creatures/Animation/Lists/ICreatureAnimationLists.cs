/*
 * Lets one template fill different animators through the same set of settable lists. A setter
 * replaces the whole list, including the track it carries, and nothing in this contract checks
 * that track, so whoever assigns a list must build it with the right one. CreatureAnimationLists
 * has matching properties and shows the track each list is expected to use.
 */
namespace Zephlings;

/// <summary>The animation lists a creature animator shares with its interface twin, so one template fills both.</summary>
public interface ICreatureAnimationLists
{
    /// <summary>
    /// Fill in numbered order, since walks, idles, lays and dress-up animations are looked up by
    /// position as well as by name.
    /// </summary>
    WeightedAnimations bodyWalkAnims { get; set; }

    WeightedAnimations bodySquatAnims { get; set; }

    WeightedAnimations bodyPickupAnims { get; set; }

    WeightedAnimations bodyInTheAirAnims { get; set; }

    /// <summary>
    /// Build with AnimationTrack.Eat rather than Body, or eating would replace the body animation.
    /// </summary>
    WeightedAnimations bodyEatAnims { get; set; }

    WeightedAnimations bodyFawnAnims { get; set; }

    WeightedAnimations bodyLayAnims { get; set; }

    WeightedAnimations bodyIdleAnims { get; set; }

    /// <summary>
    /// Needs moves, jumps and statics in that order, five of each, to match the offsets in
    /// CreatureAnimationLookup.
    /// </summary>
    WeightedAnimations bodyDanceAnims { get; set; }

    WeightedAnimations bodyDizzyAnims { get; set; }

    WeightedAnimations bodyHeadShakeAnims { get; set; }

    WeightedAnimations bodyHeadNodAnims { get; set; }

    WeightedAnimations bodyLookAroundAnims { get; set; }

    WeightedAnimations bodyRunAnims { get; set; }

    WeightedAnimations bodyTreadmillRunAnims { get; set; }

    WeightedAnimations bodyDressUpAnims { get; set; }

    WeightedAnimations bodyDressUpClickAnims { get; set; }

    WeightedAnimations bodyInTheAirGuitarAnims { get; set; }

    WeightedAnimations faceTalkAnims { get; set; }

    WeightedAnimations faceHappyAnims { get; set; }

    WeightedAnimations faceSurpriseAnims { get; set; }

    WeightedAnimations faceSadAnims { get; set; }

    WeightedAnimations faceEyesCloseAnims { get; set; }

    WeightedAnimations faceTongueOutAnims { get; set; }

    WeightedAnimations facePantingAnims { get; set; }

    WeightedAnimations faceEmptyAnims { get; set; }

    WeightedAnimations faceNeutralAnims { get; set; }

    WeightedAnimations faceUseBathtubAnims { get; set; }

    WeightedAnimations faceUseBubbleMachineAnims { get; set; }

    WeightedAnimations faceUseSkateAnims { get; set; }

    WeightedAnimations faceUseSlideSlingshotAnims { get; set; }

    WeightedAnimations faceDanceAnims { get; set; }

    WeightedAnimations faceSelectScreenAnims { get; set; }

    WeightedAnimations hairColorAnimRed { get; set; }

    WeightedAnimations hairColorAnimPink { get; set; }

    WeightedAnimations hairColorAnimBlue { get; set; }

    WeightedAnimations hairColorAnimGreen { get; set; }

    WeightedAnimations hairColorAnimOrange { get; set; }

    /// <summary>
    /// Build with AnimationTrack.HairShake, not Hair, or a shake would replace the hair colour
    /// animation.
    /// </summary>
    WeightedAnimations hairShake { get; set; }

    WeightedAnimations hairColorRemoveLoop { get; set; }

    WeightedAnimations hairColorRemoveComplete { get; set; }
}
