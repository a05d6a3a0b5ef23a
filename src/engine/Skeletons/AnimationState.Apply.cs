using System;
using System.Collections.Generic;

namespace Engine.Skeletons;

public sealed partial class AnimationState
{
    /// <summary>
    /// Poses the skeleton: every property an active entry keys (or an entry replaced since the last apply keyed) starts from its setup value, then tracks apply lowest
    /// first. During a crossfade the old entry's properties the new one also keys are replaced by degrees, and the
    /// rest fade back to what lies beneath. An entry replaced while it was itself mixing keeps its mix going under
    /// the new one, so the pose moves on from where it was.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        foreach (Animation animation in retired) ResetKeyed(animation, skeleton);
        retired.Clear();
        foreach (TrackEntry? entry in tracks)
        {
            if (entry is null || entry.Waiting) continue;
            for (TrackEntry? link = entry; link is not null; link = link.MixingFrom) ResetKeyed(link.Animation, skeleton);
        }
        foreach (TrackEntry? entry in tracks)
        {
            if (entry is null || entry.Waiting) continue;
            if (entry.MixingFrom is null) ApplyAll(entry.Animation.Timelines, skeleton, entry.AnimationTime, 1f);
            else ApplyChain(skeleton, entry);
        }
    }

    /// <summary>
    /// Oldest entry first. A timeline weighs its entry's mix (1 for the oldest), times, for each newer entry, 1 when
    /// that entry keys the property too and else what is left of that entry's mix.
    /// </summary>
    private void ApplyChain(Skeleton skeleton, TrackEntry newest)
    {
        chain.Clear();
        for (TrackEntry? link = newest; link is not null; link = link.MixingFrom) chain.Add(link);
        chain.Reverse();
        for (int i = 0; i < chain.Count; i++)
        {
            TrackEntry entry = chain[i];
            float own = i == 0 ? 1f : MixOf(entry);
            float time = entry.AnimationTime;
            IReadOnlyList<Timeline> timelines = entry.Animation.Timelines;
            for (int t = 0; t < timelines.Count; t++)
            {
                float alpha = own;
                int property = timelines[t].PropertyId;
                for (int j = i + 1; j < chain.Count; j++)
                    if (!chain[j].Animation.Keys(property)) alpha *= 1f - MixOf(chain[j]);
                timelines[t].Apply(skeleton, time, alpha);
            }
        }
    }

    private static float MixOf(TrackEntry to) => to.MixDuration > 0f ? Math.Clamp(to.MixTime / to.MixDuration, 0f, 1f) : 1f;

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
