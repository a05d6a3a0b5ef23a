/*
 * Moves the tracks through time and reports what happened on the way. Update takes each track
 * through its start delay, its current entry, its crossfade chain and then any queued entries that
 * have come due. Events and state changes are only recorded in the notices list during this work.
 * Drain runs the callbacks afterwards, so they cannot alter a track halfway through its update.
 */
using System;
using System.Collections.Generic;

namespace Engine.Skeletons;

public sealed partial class AnimationState
{
    private const int MAX_PASSES_PER_UPDATE = 64;

    // Float time sums land a hair short of exact key times; a queued entry due within this takes over.
    private const float TIME_EPSILON = 1e-5f;

    private readonly List<(NoticeKind Kind, TrackEntry Entry, SkeletonEvent? Event)> notices = new();
    private bool draining;

    /// <summary>Advances every track by <paramref name="delta"/> seconds: track times, crossfades, queues, events and completions.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            TrackEntry? entry = tracks[i];
            if (entry is not null) UpdateTrack(i, entry, delta);
        }
        Drain();
    }

    private void UpdateTrack(int trackIndex, TrackEntry entry, float delta)
    {
        float own = delta * entry.TimeScale;
        if (entry.Waiting)
        {
            entry.StartDelay -= own;
            if (entry.Waiting) return;
            // The delay is now zero or below, and the overshoot is playing time: a delay of 0.1
            // and a step of 0.25 leave 0.15 to play.
            own = -entry.StartDelay;
            entry.StartDelay = 0f;
            Notify(NoticeKind.Started, entry);
        }
        Advance(entry, own);
        UpdateMix(entry, delta, own);
        // A loop, because one long step can pass through several short queued entries.
        while (entry.Next is TrackEntry next && entry.TrackTime >= next.Delay - TIME_EPSILON)
        {
            // Time past the takeover point goes back to unscaled seconds, then into the next
            // entry's scale. With 0.2 over at scale 2, 0.1 seconds remain, which a next entry at
            // scale 0.5 plays as 0.05.
            float over = entry.TimeScale > 0f ? Math.Max(0f, entry.TrackTime - next.Delay) / entry.TimeScale : 0f;
            Begin(trackIndex, next, entry);
            float nextTime = over * next.TimeScale;
            Advance(next, nextTime);
            next.MixTime += nextTime;
            entry = next;
        }
    }

    /// <summary>Every entry of a mixing chain plays on; a mix that has ended retires what it mixed from.</summary>
    private void UpdateMix(TrackEntry to, float delta, float own)
    {
        if (to.MixingFrom is not TrackEntry from) return;
        float fromOwn = delta * from.TimeScale;
        // Track time is moved directly rather than through Advance, so an entry being mixed out
        // fires no events or completions.
        from.TrackTime += fromOwn;
        UpdateMix(from, delta, fromOwn);
        to.MixTime += own;
        if (to.MixTime < to.MixDuration - TIME_EPSILON) return;
        to.MixingFrom = null;
        RetireChain(from);
    }

    private void Advance(TrackEntry entry, float delta)
    {
        float before = entry.TrackTime;
        entry.TrackTime += delta;
        FireEvents(entry, before, entry.TrackTime);
        float length = entry.PassLength;
        // Zero length counts as one finished pass at once. A step over several loops raises one
        // completion: at length 0.5, going from 0.4 to 1.6 lifts the count from 0 to 3 with a
        // single notice.
        int passes = length <= 0f ? 1 : entry.Loop ? (int)(entry.TrackTime / length) : entry.TrackTime >= length ? 1 : 0;
        if (passes <= entry.Passes) return;
        entry.Passes = passes;
        Notify(NoticeKind.Completed, entry);
    }

    private void FireEvents(TrackEntry entry, float before, float after)
    {
        if (entry.Animation.Events.Count == 0 || after <= before) return;
        float length = entry.PassLength;
        if (!entry.Loop || length <= 0f)
        {
            // The end is included once it is reached, so a key exactly there still fires; later
            // steps start at or past the end and fire nothing.
            if (before < length || (length <= 0f && before <= 0f)) FireWindow(entry, before, Math.Min(after, length), after >= length);
            return;
        }
        // Splits the step at loop boundaries. With length 1, going from 0.8 to 2.3 gives the
        // windows 0.8 to 1, 0 to 1 and 0 to 0.3.
        float pass = MathF.Floor(before / length) * length;
        for (int i = 0; pass < after && i < MAX_PASSES_PER_UPDATE; i++, pass += length)
            FireWindow(entry, Math.Max(before, pass) - pass, Math.Min(after, pass + length) - pass, false);
    }

    private void FireWindow(TrackEntry entry, float from, float to, bool includeEnd)
    {
        IReadOnlyList<EventKey> keys = entry.Animation.Events;
        for (int i = 0; i < keys.Count; i++)
        {
            float t = keys[i].Time - entry.AnimationStart;
            // Windows leave out their end, so a key on the border of two steps fires only in the
            // later one.
            if (t >= from && (t < to || (includeEnd && t <= to))) Notify(NoticeKind.Event, entry, keys[i].Event);
        }
    }

    private void Notify(NoticeKind kind, TrackEntry entry, SkeletonEvent? fired = null) => notices.Add((kind, entry, fired));

    /// <summary>Runs the callbacks queued so far; callbacks may change the state, and what they cause runs in the same pass.</summary>
    private void Drain()
    {
        // A callback that calls back into the state lands here and returns; the outer loop
        // delivers its notices.
        if (draining) return;
        draining = true;
        try
        {
            // Indexed with a live count because callbacks append to the list while it is read.
            for (int i = 0; i < notices.Count; i++)
            {
                (NoticeKind kind, TrackEntry entry, SkeletonEvent? fired) = notices[i];
                switch (kind)
                {
                    case NoticeKind.Started:
                        entry.RaiseStarted();
                        Started?.Invoke(entry);
                        break;
                    case NoticeKind.Completed:
                        entry.RaiseCompleted();
                        Completed?.Invoke(entry);
                        break;
                    case NoticeKind.Ended:
                        entry.RaiseEnded();
                        Ended?.Invoke(entry);
                        break;
                    case NoticeKind.Event:
                        entry.RaiseEvent(fired!);
                        EventFired?.Invoke(entry, fired!);
                        break;
                }
            }
        }
        finally
        {
            notices.Clear();
            draining = false;
        }
    }
}
