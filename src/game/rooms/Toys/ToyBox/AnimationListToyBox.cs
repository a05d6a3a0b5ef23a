/*
 * Binds the toy box's two optional animation references to one controller on track 0, so either
 * look replaces the other; ToyBox assigns the skeleton, calls Init, then plays the results.
 */
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The toy box's two looks: waiting, and worn or carried.</summary>
public sealed class AnimationListToyBox : AnimationListBase
{
    /// <summary>Scene data.</summary>
    public AnimationReferenceAsset? IdleRef { get; set; }

    /// <summary>Scene data.</summary>
    public AnimationReferenceAsset? OnAnimalRef { get; set; }

    public SpineAni? Idle { get; private set; }
    public SpineAni? OnAnimal { get; private set; }

    public SkeletonComponent? skeleton { get; set; }

    public override SpineAnimationsController? Init()
    {
        // Without a skeleton the looks stay null, and ToyBox's Play then quietly does nothing.
        if (skeleton is null) return null;
        actions = new SpineAnimationsController(skeleton);
        if (IdleRef is not null) Idle = actions.AddRef(IdleRef, 0);
        if (OnAnimalRef is not null) OnAnimal = actions.AddRef(OnAnimalRef, 0);
        TrackMovement = actions.GetTrackByIndex(0);
        return actions;
    }
}
