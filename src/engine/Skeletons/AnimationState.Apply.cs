using System;
using System.Collections.Generic;

namespace Engine.Skeletons;

public sealed partial class AnimationState
{
    /// <summary>
    /// Poses the skeleton: every property an active entry keys (or an entry replaced since the last apply keyed) starts from its setup value, then tracks apply lowest
    /// first. During a crossfade the old entry's properties the new one also keys are replaced by degrees, and the
    /// rest fade back to what lies beneath.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        foreach (Animation animation in retired) ResetKeyed(animation, skeleton);
        retired.Clear();
        foreach (TrackEntry? entry in tracks)
        {
            if (entry is null || entry.Waiting) continue;
            ResetKeyed(entry.Animation, skeleton);
            if (entry.MixingFrom is not null) ResetKeyed(entry.MixingFrom.Animation, skeleton);
        }
        foreach (TrackEntry? entry in tracks)
        {
            if (entry is null || entry.Waiting) continue;
            if (entry.MixingFrom is TrackEntry from) ApplyMix(skeleton, from, entry);
            else ApplyAll(entry.Animation.Timelines, skeleton, entry.AnimationTime, 1f);
        }
    }

    private static void ApplyMix(Skeleton skeleton, TrackEntry from, TrackEntry to)
    {
        float mix = to.MixDuration > 0f ? Math.Clamp(to.MixTime / to.MixDuration, 0f, 1f) : 1f;
        float fromTime = from.AnimationTime;
        IReadOnlyList<Timeline> timelines = from.Animation.Timelines;
        for (int i = 0; i < timelines.Count; i++)
            timelines[i].Apply(skeleton, fromTime, to.Animation.Keys(timelines[i].PropertyId) ? 1f : 1f - mix);
        ApplyAll(to.Animation.Timelines, skeleton, to.AnimationTime, mix);
    }

    private static void ApplyAll(IReadOnlyList<Timeline> timelines, Skeleton skeleton, float time, float alpha)
    {
        for (int i = 0; i < timelines.Count; i++) timelines[i].Apply(skeleton, time, alpha);
    }

    private static void ResetKeyed(Animation animation, Skeleton skeleton)
    {
        IReadOnlyList<Timeline> timelines = animation.Timelines;
        for (int i = 0; i < timelines.Count; i++) timelines[i].ResetToSetup(skeleton);
    }
}
