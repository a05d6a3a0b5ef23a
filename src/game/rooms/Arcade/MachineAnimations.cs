using System;

namespace Zephlings;

/// <summary>An arcade machine's animator: each value of its animation enum names an animation set in the scene (empty for any other value).</summary>
public abstract class MachineAnimations<T> : SpineAnimationBase<T> where T : struct, Enum
{
    public abstract string GetAnimation(T name);

    public override void PlayAnimation(T name, int trackIndex, Action callback) => PlayAnimationCallback(GetAnimation(name), callback, trackIndex);

    public override void PlayAnimation(T name, bool loop, int trackIndex) => PlayAnimation(GetAnimation(name), loop, trackIndex);

    /// <summary>Plays <paramref name="name"/> once on the track and then clears the track, so the animations below it show again.</summary>
    public void PlayOnceThenClear(T name, int trackIndex)
    {
        if (PlayAnimation(GetAnimation(name), false, trackIndex) is Engine.Skeletons.TrackEntry entry)
            entry.Completed += done => ResetTrack(done.TrackIndex);
    }

    /// <summary>The named animation's length in the skeleton data; 0 when the skeleton does not hold it.</summary>
    public float Duration(T name) => SkeletonData?.FindAnimation(GetAnimation(name))?.Duration ?? 0f;
}
