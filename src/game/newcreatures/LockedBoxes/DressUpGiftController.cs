using System;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// The dress-up box's keeper: it sets the box up while the wardrobe has not come yet, opens a lock for each creature
/// that grows up, and once the box has been opened leaves the wardrobe at its spot for good and brings the
/// hair-colouring box.
/// </summary>
public sealed class DressUpGiftController : Behaviour
{
    public const string ANALYTICS_NAME = "DressUp";

    /// <summary>The box, where the wardrobe stands and its template, and the star effect at the opening; scene data.</summary>
    public DressUpBox? dressUpBox { get; set; }

    public Transform? dressUpSpawnPos { get; set; }

    public Template? prefabDressUp { get; set; }

    public Template? starFxPrefab { get; set; }

    public Transform? starFxSpawnPos { get; set; }

    public bool spawned { get; private set; }

    /// <summary>Locks the grown creatures counted at the last set-up or growing up open, at most the box's three.</summary>
    public int openLocks { get; private set; }

    public bool AllLocksOpen => dressUpBox?.AllLocksUnlocked ?? openLocks >= DressUpBox.LOCKS;

    /// <summary>The wardrobe standing in the room; none before it is spawned.</summary>
    public DressUpToy? Wardrobe { get; private set; }

    /// <summary>At the room's start: the box while the wardrobe has not come, else the wardrobe.</summary>
    public void InitDressUp()
    {
        if (!PlayerDataManager.DressUpSpawned)
        {
            openLocks = AdultLocks();
            dressUpBox?.Init();
            return;
        }
        dressUpBox?.GameObject.SetActive(false);
        SpawnDressUp();
    }

    /// <summary>A creature has just grown up: the next lock opens.</summary>
    public void TryUnlockDressUp()
    {
        if (AllLocksOpen) return;
        openLocks = AdultLocks();
        dressUpBox?.UnlockLock(PlayerDataManager.GetAnimalsCount(AnimalLifeTypes.Adult));
    }

    protected override void OnActivate()
    {
        if (dressUpBox is not null) dressUpBox.OnBoxOpen += OnBoxOpened;
    }

    protected override void OnDeactivate()
    {
        if (dressUpBox is not null) dressUpBox.OnBoxOpen -= OnBoxOpened;
    }

    private static System.Numerics.Vector3 OnFloor(System.Numerics.Vector3 spot) => spot with { Z = RoomRestrictions.GetZFromY(spot.Y) };

    private static int AdultLocks() => Math.Min(PlayerDataManager.GetAnimalsCount(AnimalLifeTypes.Adult), DressUpBox.LOCKS);

    private void OnBoxOpened()
    {
        SoundController.PlaySound(Sounds.GiftAppear);
        if (starFxPrefab is not null && starFxSpawnPos is not null) GameObject.Instantiate(starFxPrefab, starFxSpawnPos.Position, Transform).SetActive(true);
        dressUpBox?.GameObject.SetActive(false);
        SpawnDressUp();
        PlayerDataManager.DressUpSpawned = true;
        if (World.Instance?.itemsDisplay is ItemsDisplayMainRoom room) room.hairColoringController?.ShowHairColoringBox();
    }

    private void SpawnDressUp()
    {
        if (spawned) return;
        if (prefabDressUp is null || dressUpSpawnPos is null)
        {
            Log.Error("DressUpGiftController: no wardrobe template or spot");
            return;
        }
        spawned = true;
        AnalyticsTracker.TrackActivityBoxOpen(ANALYTICS_NAME);
        Wardrobe = GameObject.Instantiate(prefabDressUp, OnFloor(dressUpSpawnPos.Position), dressUpSpawnPos).GetComponent<DressUpToy>();
    }
}
