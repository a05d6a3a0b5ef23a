/*
 * Turns the animation assets of a court creature into playable handles on one skeleton. The
 * skeleton must be set before Init, which creates the controller, registers the assets on the two
 * tracks and returns the controller. Until then the handles are null, and one whose asset is
 * missing stays null afterwards, so callers must check. isReady and isInitialized are independent:
 * the first is set by Start, the second by a completed Init.
 */
using System.Collections.Generic;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The court creatures' animations: moves on track 0, feelings on track 1.</summary>
public sealed class BasketballAnimalAnimationList : AnimationListBase
{
    public const int MOVEMENT_TRACK = 0;
    public const int EMOTION_TRACK = 1;

    /// <summary>Scene data: the animations the handles are made from.</summary>
    public AnimationReferenceAsset? IdleRef { get; set; }
    /// <summary>
    /// Becomes RideLeft, as IdleRightRef becomes RideRight; the names differ between asset and
    /// handle.
    /// </summary>
    public AnimationReferenceAsset? IdleLeftRef { get; set; }
    public AnimationReferenceAsset? IdleRightRef { get; set; }
    public AnimationReferenceAsset? InAirRef { get; set; }
    public AnimationReferenceAsset? SquatRef { get; set; }
    public AnimationReferenceAsset? WalkLeftRef { get; set; }
    public AnimationReferenceAsset? WalkRightRef { get; set; }
    public AnimationReferenceAsset? HappyRef { get; set; }
    public AnimationReferenceAsset? SurpriseRef { get; set; }
    public AnimationReferenceAsset? SadRef { get; set; }
    public AnimationReferenceAsset? NeutralRef { get; set; }
    public AnimationReferenceAsset? NodRef { get; set; }
    public AnimationReferenceAsset? HeadShakeRef { get; set; }
    public AnimationReferenceAsset? RunRightRef { get; set; }

    public SpineAni? Idle { get; private set; }
    public SpineAni? RideLeft { get; private set; }
    public SpineAni? RideRight { get; private set; }
    public SpineAni? InTheAir { get; private set; }
    public SpineAni? Squat { get; private set; }
    public SpineAni? WalkLeft { get; private set; }
    public SpineAni? WalkRight { get; private set; }
    public SpineAni? Happy { get; private set; }
    public SpineAni? Surprise { get; private set; }
    public SpineAni? Sad { get; private set; }
    public SpineAni? Neutral { get; private set; }
    public SpineAni? Nod { get; private set; }

    /// <summary>Never built: nothing on the court shakes its head.</summary>
    public SpineAni? HeadShake { get; private set; }

    public SpineAni? RunRight { get; private set; }

    public SkeletonComponent? skeleton { get; set; }

    public bool isReady { get; private set; }

    public bool isInitialized { get; private set; }

    /// <summary>
    /// Holds Nod and Happy, or fewer when an asset is missing; empty until Init.
    /// </summary>
    public List<SpineAni> emotionAni { get; } = new();

    public override SpineAnimationsController? Init()
    {
        // Without a skeleton nothing is built and isInitialized keeps its value, so Init can be
        // called again once one is set.
        if (skeleton is null) return null;
        actions = new SpineAnimationsController(skeleton);
        Idle = Add(IdleRef, MOVEMENT_TRACK);
        RideLeft = Add(IdleLeftRef, MOVEMENT_TRACK);
        RideRight = Add(IdleRightRef, MOVEMENT_TRACK);
        InTheAir = Add(InAirRef, MOVEMENT_TRACK);
        Squat = Add(SquatRef, MOVEMENT_TRACK);
        WalkLeft = Add(WalkLeftRef, MOVEMENT_TRACK);
        WalkRight = Add(WalkRightRef, MOVEMENT_TRACK);
        TrackMovement = actions.GetTrackByIndex(MOVEMENT_TRACK);
        Happy = Add(HappyRef, EMOTION_TRACK);
        Surprise = Add(SurpriseRef, EMOTION_TRACK);
        Sad = Add(SadRef, EMOTION_TRACK);
        Neutral = Add(NeutralRef, EMOTION_TRACK);
        // Nod is listed in emotionAni but runs on track 0, so playing it replaces the current
        // move, while Happy plays on track 1 beside it.
        Nod = Add(NodRef, MOVEMENT_TRACK);
        RunRight = Add(RunRightRef, MOVEMENT_TRACK);
        TrackEmotion = actions.GetTrackByIndex(EMOTION_TRACK);
        // A second Init makes new handles, so the old ones must leave the list first.
        emotionAni.Clear();
        if (Nod is not null) emotionAni.Add(Nod);
        if (Happy is not null) emotionAni.Add(Happy);
        isInitialized = true;
        return actions;
    }

    protected override void OnStart() => isReady = true;

    /// <summary>
    /// The controller must already exist here, which is why Init creates it before the first Add.
    /// </summary>
    private SpineAni? Add(AnimationReferenceAsset? asset, int track) => asset is null ? null : actions!.AddRef(asset, track);
}
