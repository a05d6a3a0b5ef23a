using System;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// The dress-up box in the main room: each grown creature opens one of its locks, and once all are open the
/// wardrobe stands at its spot for good.
/// </summary>
public sealed class DressUpGiftController : Behaviour
{
    /// <summary>How many locks the box has; scene data.</summary>
    public int lockCount { get; set; } = 3;

    /// <summary>The wardrobe's template, its spot and the object it stands under; scene data.</summary>
    public Template? wardrobe { get; set; }

    public Vector3 spawnPosition { get; set; }

    public Transform? spawnParent { get; set; }

    public int openLocks { get; private set; }

    public bool AllLocksOpen => openLocks >= lockCount;

    /// <summary>The wardrobe standing in the room; none before it is spawned.</summary>
    public DressUpToy? Wardrobe { get; private set; }

    /// <summary>At the room's start: the saved wardrobe stands again, else the locks count the grown creatures there are.</summary>
    public void InitDressUp()
    {
        if (PlayerDataManager.DressUpSpawned)
        {
            openLocks = lockCount;
            Spawn();
        }
        else TryUnlockDressUp();
    }

    public void TryUnlockDressUp()
    {
        if (AllLocksOpen) return;
        openLocks = Math.Min(lockCount, PlayerDataManager.GetAdultUnicorns(false).Count);
        if (!AllLocksOpen) return;
        PlayerDataManager.DressUpSpawned = true;
        Spawn();
    }

    private void Spawn()
    {
        if (Wardrobe is not null && EngineObject.Exists(Wardrobe)) return;
        if (wardrobe is null)
        {
            Log.Error("DressUpGiftController: no wardrobe template");
            return;
        }
        Wardrobe = GameObject.Instantiate(wardrobe, spawnPosition, spawnParent).GetComponent<DressUpToy>();
    }
}
