using System.Collections.Generic;
using Engine.Loop;
using Engine.Skeletons;
using Entry = Engine.Skeletons.TrackEntry;

namespace Zephlings;

/// <summary>
/// Plays animation handles on one skeleton and keeps, per track number, the entry last set there and the track's
/// time scale. Names the skeleton does not hold raise <see cref="SkeletonException"/>; callers decide what to do.
/// </summary>
public class SpineAnimationsController
{
    private readonly SkeletonComponent skeletonAnimation;
    private readonly Dictionary<int, SpineTrack> tracks = new();
    private int animationIndex;

    public SpineAnimationsController(SkeletonComponent skeleton) => skeletonAnimation = skeleton;

    public Entry? trackableEntry { get; private set; }

    private AnimationState State => skeletonAnimation.AnimationState;

    /// <summary>The track's state; a new one starts with an empty animation on the track.</summary>
    public SpineTrack GetTrackByIndex(int ind)
    {
        if (tracks.TryGetValue(ind, out SpineTrack? found)) return found;
        var created = new SpineTrack(ind);
        created.setAnimation(State.AddEmptyAnimation(ind, 0f, 0f));
        tracks[ind] = created;
        return created;
    }

    public Entry PlayAnimation(SpineAni animation, bool loop, Direction dir)
    {
        Turn(dir);
        SpineTrack track = GetTrackByIndex(animation.index);
        Entry entry = animation.referenceAnimation is AnimationReferenceAsset asset
            ? State.SetAnimation(animation.index, asset.Animation, loop)
            : State.SetAnimation(animation.index, animation.refAniName ?? "", loop);
        track.setAnimation(entry);
        return entry;
    }

    /// <summary>Plays by name without turning; an end time above 0 stops (or loops) the animation there.</summary>
    public Entry PlayAnimation(string _ani, int _trackIndex, bool _loop, float _endTime)
    {
        SpineTrack track = GetTrackByIndex(_trackIndex);
        Entry entry = State.SetAnimation(_trackIndex, _ani, _loop);
        if (_endTime > 0f) entry.AnimationEnd = _endTime;
        track.setAnimation(entry);
        return entry;
    }

    /// <summary>Queues the handle after what is queued on its track; the track's state is not touched.</summary>
    public Entry AddToPlaySequence(SpineAni animation, bool loop, float delay)
    {
        GetTrackByIndex(animation.index);
        return animation.referenceAnimation is AnimationReferenceAsset asset
            ? State.AddAnimation(animation.index, asset.Animation, loop, delay)
            : State.AddAnimation(animation.index, animation.refAniName ?? "", loop, delay);
    }

    public void Turn(Direction dir)
    {
        if (dir == Direction.Right) skeletonAnimation.Skeleton.ScaleX = -1f;
        else if (dir == Direction.Left) skeletonAnimation.Skeleton.ScaleX = 1f;
    }

    public void ClearTrack(SpineTrack track)
    {
        State.ClearTrack(track.index);
        track.setAnimation(State.AddEmptyAnimation(track.index, 0f, 0f));
    }

    public void ResetTrack(SpineTrack track)
    {
        State.ClearTrack(track.index);
        ResetPose(track);
    }

    public void RemoveAnimation(SpineAni animation)
    {
        State.ClearTrack(animation.index);
        ResetPose(GetTrackByIndex(animation.index));
    }

    public SpineAni AddRef(AnimationReferenceAsset asset) => new(asset, animationIndex++);

    public SpineAni AddRef(AnimationReferenceAsset asset, int _trackInd)
    {
        animationIndex = _trackInd + 1;
        return new SpineAni(asset, _trackInd);
    }

    public SpineAni AddRef(string refAni, int _trackInd)
    {
        animationIndex = _trackInd + 1;
        return new SpineAni(refAni, _trackInd);
    }

    public List<SpineAni> AddRef(IEnumerable<AnimationReferenceAsset> assets, int _trackInd)
    {
        var handles = new List<SpineAni>();
        foreach (AnimationReferenceAsset asset in assets) handles.Add(new SpineAni(asset, _trackInd));
        animationIndex = _trackInd + 1;
        return handles;
    }

    public void TrackEntry(Entry? entry) => trackableEntry = entry;

    private void ResetPose(SpineTrack track)
    {
        skeletonAnimation.Skeleton.SetToSetupPose();
        skeletonAnimation.Update(Time.DeltaTime);
        track.setAnimation(State.AddEmptyAnimation(track.index, 0f, 0f));
    }
}
