using System;

namespace Engine.Skeletons;

/// <summary>
/// One animation set or queued on a track. Times are in seconds of the entry's own time
/// (the state's time scale times <see cref="TimeScale"/>).
/// </summary>
public sealed class TrackEntry
{
    private float animationEnd;

    internal TrackEntry(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        animationEnd = animation.Duration;
    }

    public int TrackIndex { get; }
    public Animation Animation { get; }
    public bool Loop { get; set; }
    public bool IsEmpty => ReferenceEquals(Animation, Animation.Empty);

    /// <summary>The animation's own length in seconds.</summary>
    public float Duration => Animation.Duration;

    /// <summary>Seconds of the previous entry's track time after which this queued entry takes over.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds this entry has played, counted from when it became current.</summary>
    public float TrackTime { get; set; }

    /// <summary>Where in the animation one pass starts.</summary>
    public float AnimationStart { get; set; }

    /// <summary>Where one pass stops, or loops; the animation's duration unless set.</summary>
    public float AnimationEnd
    {
        get => animationEnd;
        set => animationEnd = Math.Max(0f, value);
    }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of crossfade from the entry it replaced that have passed.</summary>
    public float MixTime { get; set; }

    /// <summary>Seconds the crossfade from the replaced entry lasts.</summary>
    public float MixDuration { get; set; }

    /// <summary>The entry it is crossfading from, until the mix is over.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow it.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>At least one pass from start to end has played.</summary>
    public bool IsComplete => TrackTime >= PassLength;

    /// <summary>The time within the animation the pose is taken at.</summary>
    public float AnimationTime
    {
        get
        {
            float length = PassLength;
            if (Loop && length > 0f) return AnimationStart + TrackTime % length;
            return Math.Min(AnimationStart + TrackTime, Math.Max(AnimationStart, AnimationEnd));
        }
    }

    internal float PassLength => Math.Max(0f, AnimationEnd - AnimationStart);

    /// <summary>Seconds of wait left before an entry added to an empty track starts.</summary>
    internal float StartDelay { get; set; }

    internal bool Waiting => StartDelay > 0f;

    /// <summary>Passes whose completion has been raised.</summary>
    internal int Passes { get; set; }

    /// <summary>Raised when the entry starts playing.</summary>
    public event Action<TrackEntry>? Started;

    /// <summary>Raised each time a pass reaches its end.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>Raised once when the entry is no longer applied (replaced, mixed out or cleared).</summary>
    public event Action<TrackEntry>? Ended;

    public event Action<TrackEntry, SkeletonEvent>? EventFired;

    internal void RaiseStarted() => Started?.Invoke(this);

    internal void RaiseCompleted() => Completed?.Invoke(this);

    internal void RaiseEnded() => Ended?.Invoke(this);

    internal void RaiseEvent(SkeletonEvent e) => EventFired?.Invoke(this, e);

    public override string ToString() => $"{TrackIndex}: {Animation.Name}";
}
