using System.Collections.Generic;
using Engine.Skeletons;
using Entry = Engine.Skeletons.TrackEntry;

namespace Zephlings;

/// <summary>A reduced track controller for interface skeletons that play listed animation assets, as the list player does.</summary>
public sealed class SpineGraphicAnimationsController
{
    private readonly SkeletonGraphic skeletonAnimation;
    private readonly SpineAnimationsController tracks;

    public SpineGraphicAnimationsController(SkeletonGraphic graphic)
    {
        skeletonAnimation = graphic;
        tracks = new SpineAnimationsController(graphic);
    }

    public SpineAni AddRef(AnimationReferenceAsset asset, int _trackInd) => tracks.AddRef(asset, _trackInd);

    public Entry PlayAnimation(SpineAni animation, bool loop, Direction dir) => tracks.PlayAnimation(animation, loop, dir);

    /// <summary>Every track mixes out to nothing at once.</summary>
    public void StopAnimation() => skeletonAnimation.AnimationState.SetEmptyAnimations(0f);

    public SpineTrack GetTrackByIndex(int ind) => tracks.GetTrackByIndex(ind);

    public void Turn(Direction dir) => tracks.Turn(dir);
}
