using System;
using System.Collections.Generic;

namespace Engine.Skeletons;

/// <summary>
/// Numbered tracks of animations. Each track has a current entry and a queue; tracks apply lowest first, and a
/// track sets only the properties its animations key. A new entry crossfades from the one it replaces over the
/// mix table's time. Time enters only through <see cref="Update"/>; callbacks run at the end of the call that caused them.
/// </summary>
public sealed partial class AnimationState
{
    private readonly List<TrackEntry?> tracks = new();
    private readonly List<Animation> retired = new();
    private readonly List<TrackEntry> chain = new();

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>Scales the time of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public event Action<TrackEntry>? Started;
    public event Action<TrackEntry>? Completed;
    public event Action<TrackEntry>? Ended;
    public event Action<TrackEntry, SkeletonEvent>? EventFired;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Plays the named animation now, replacing the track's entry and queue. Unknown names raise <see cref="SkeletonException"/>.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Data.GetAnimation(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop) => Set(trackIndex, animation, loop, null);

    /// <summary>
    /// Queues the animation after the track's last entry. It takes over once the previous entry has played
    /// <paramref name="delay"/> seconds; a delay of 0 or less counts from the end of the previous entry's pass
    /// (for a looping entry, the loop it is in when queued), less the mix time, so the mix ends as the pass does.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Data.GetAnimation(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay) =>
        Queue(trackIndex, animation, loop, delay, null);

    /// <summary>Mixes the track out to the lower tracks (or the setup pose) over <paramref name="mixDuration"/>.</summary>
    public TrackEntry SetEmptyAnimation(int trackIndex, float mixDuration) => Set(trackIndex, Animation.Empty, false, mixDuration);

    public TrackEntry AddEmptyAnimation(int trackIndex, float mixDuration, float delay) =>
        Queue(trackIndex, Animation.Empty, false, delay, mixDuration);

    /// <summary>Nothing plays on the track any more; the pose it left stays until something else sets it.</summary>
    public void ClearTrack(int trackIndex)
    {
        TrackEntry? current = GetCurrent(trackIndex);
        if (current is null) return;
        DiscardQueue(current);
        for (TrackEntry? link = current.MixingFrom; link is not null; link = link.MixingFrom) Notify(NoticeKind.Ended, link);
        current.MixingFrom = null;
        Notify(NoticeKind.Ended, current);
        tracks[trackIndex] = null;
        Drain();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    private TrackEntry Set(int trackIndex, Animation animation, bool loop, float? mixDuration)
    {
        if (trackIndex < 0) throw new ArgumentOutOfRangeException(nameof(trackIndex), "Track numbers start at 0.");
        var entry = new TrackEntry(trackIndex, animation, loop);
        TrackEntry? from = GetCurrent(trackIndex);
        if (from is not null)
        {
            DiscardQueue(from);
            if (from.Waiting)
            {
                Notify(NoticeKind.Ended, from);
                from = null;
            }
        }
        if (from is not null) entry.MixDuration = mixDuration ?? Data.Mixes.Get(from.Animation, animation);
        Begin(trackIndex, entry, from);
        Drain();
        return entry;
    }

    private TrackEntry Queue(int trackIndex, Animation animation, bool loop, float delay, float? mixDuration)
    {
        if (trackIndex < 0) throw new ArgumentOutOfRangeException(nameof(trackIndex), "Track numbers start at 0.");
        var entry = new TrackEntry(trackIndex, animation, loop);
        TrackEntry? last = GetCurrent(trackIndex);
        while (last?.Next is not null) last = last.Next;
        if (last is null)
        {
            entry.StartDelay = Math.Max(0f, delay);
            Begin(trackIndex, entry, null);
            Drain();
            return entry;
        }
        entry.MixDuration = mixDuration ?? Data.Mixes.Get(last.Animation, animation);
        entry.Delay = delay > 0f ? delay : Math.Max(0f, PassEnd(last) - entry.MixDuration + delay);
        last.Next = entry;
        return entry;
    }

    private static float PassEnd(TrackEntry entry)
    {
        float length = entry.PassLength;
        if (!entry.Loop || length <= 0f) return length;
        return length * (MathF.Floor(entry.TrackTime / length) + 1f);
    }

    private void Begin(int trackIndex, TrackEntry entry, TrackEntry? from)
    {
        while (tracks.Count <= trackIndex) tracks.Add(null);
        if (from is not null)
        {
            from.Next = null;
            if (entry.MixDuration > 0f) entry.MixingFrom = from;
            else RetireChain(from);
        }
        tracks[trackIndex] = entry;
        if (!entry.Waiting) Notify(NoticeKind.Started, entry);
    }

    /// <summary>The entry is no longer applied: what it keyed returns to what lies beneath at the next apply.</summary>
    private void Retire(TrackEntry entry)
    {
        retired.Add(entry.Animation);
        Notify(NoticeKind.Ended, entry);
    }

    /// <summary>The entry and every entry it was still mixing from.</summary>
    private void RetireChain(TrackEntry entry)
    {
        for (TrackEntry? link = entry; link is not null; link = link.MixingFrom) Retire(link);
        entry.MixingFrom = null;
    }

    private void DiscardQueue(TrackEntry current)
    {
        for (TrackEntry? queued = current.Next; queued is not null; queued = queued.Next) Notify(NoticeKind.Ended, queued);
        current.Next = null;
    }
}
