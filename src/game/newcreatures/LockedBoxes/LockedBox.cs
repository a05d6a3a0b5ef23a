using System.Collections.Generic;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A chained box of the dress-up family: idles every 8 to 12 s, rattles when tapped and opens by a tap once every lock is open.</summary>
public abstract class LockedBox : ChainedBox
{
    public const float MIN_TIME_BETWEEN_IDLE = 8f;
    public const float MAX_TIME_BETWEEN_IDLE = 12f;

    private static readonly BoxTrack[] RESET_TRACKS = { BoxTrack.Main, BoxTrack.FirstLock, BoxTrack.SecondLock, BoxTrack.ThirdLock };

    public bool unlockSequenceInProgress { get; private set; }

    protected override IReadOnlyList<BoxTrack> ResetTracks => RESET_TRACKS;

    protected override float MinTimeBetweenIdle => MIN_TIME_BETWEEN_IDLE;

    protected override float MaxTimeBetweenIdle => MAX_TIME_BETWEEN_IDLE;

    protected override bool SequenceRunning
    {
        get => unlockSequenceInProgress;
        set => unlockSequenceInProgress = value;
    }

    /// <summary>Sets the box up from the creatures owned.</summary>
    public abstract void Init();

    protected override void OnTap(PointerEvent pointer)
    {
        if (!canClick || playingAnimation || unlockSequenceInProgress || isOpened) return;
        TapRattle();
        TryOpenBox();
    }

    public override void TryOpenBox()
    {
        if (isOpened || !AllLocksUnlocked) return;
        isOpened = true;
        playingAnimation = true;
        OnBoxOpen?.Invoke();
    }
}
