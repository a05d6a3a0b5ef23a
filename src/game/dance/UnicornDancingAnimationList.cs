using System;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The jumping dancer's squat, in-the-air and idle variants, over the skeleton among its object's children.</summary>
public sealed class UnicornDancingAnimationList : AnimationListBase
{
    /// <summary>Scene data.</summary>
    public WeightedAsset[] BodySquatRefs { get; set; } = Array.Empty<WeightedAsset>();

    /// <summary>Scene data.</summary>
    public WeightedAsset[] BodyInTheAirRefs { get; set; } = Array.Empty<WeightedAsset>();

    /// <summary>Scene data.</summary>
    public WeightedAsset[] BodyIdleRefs { get; set; } = Array.Empty<WeightedAsset>();

    public WeightedAnimList bodySquats { get; private set; } = new();
    public WeightedAnimList bodyInTheAirs { get; private set; } = new();
    public WeightedAnimList bodyIdles { get; private set; } = new();

    /// <summary>Builds the three lists on the body track; none, with an error, when no child holds a skeleton.</summary>
    public override SpineAnimationsController? Init()
    {
        base.Init();
        SkeletonComponent? skeleton = GameObject.GetComponentInChildren<SkeletonComponent>(true);
        if (skeleton is null)
        {
            Log.Error("UnicornDancingAnimationList on '{0}' has no skeleton among its children.", GameObject.Name);
            return null;
        }
        actions = new SpineAnimationsController(skeleton);
        AddRefs(out WeightedAnimList squats, BodySquatRefs, 0);
        AddRefs(out WeightedAnimList idles, BodyIdleRefs, 0);
        AddRefs(out WeightedAnimList inTheAirs, BodyInTheAirRefs, 0);
        bodySquats = squats;
        bodyIdles = idles;
        bodyInTheAirs = inTheAirs;
        TrackMovement = actions.GetTrackByIndex(0);
        TrackEmotion = actions.GetTrackByIndex(1);
        return actions;
    }
}
