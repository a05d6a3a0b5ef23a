using System;
using Engine.Objects;

namespace Zephlings;

/// <summary>The dress-up box in the main room: each grown creature opens one of its locks.</summary>
public sealed class DressUpGiftController : Behaviour
{
    /// <summary>How many locks the box has; scene data.</summary>
    public int lockCount { get; set; } = 3;

    public int openLocks { get; private set; }

    public bool AllLocksOpen => openLocks >= lockCount;

    public void TryUnlockDressUp()
    {
        if (AllLocksOpen) return;
        openLocks = Math.Min(lockCount, PlayerDataManager.GetAdultUnicorns(false).Count);
    }
}
