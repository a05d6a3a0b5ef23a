/*
 * Sets up the dress-up and hair-colouring boxes together with the gift controllers that refer to
 * them. Both methods look up a spot, create the controller under the room, have LockedBoxTemplates
 * build the box there, then add the lock effects and fill in the controller's references. Box and
 * spawn point share one spot, so both stand in the same place. Build returns an inactive box, and
 * only DressUp switches its own on.
 */
using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>The dress-up and hair-colouring boxes of the main room, each standing on the spot of the wardrobe it leaves.</summary>
public static class RoomLockedBoxes
{
    /// <summary>Whether each box opens by itself once its last lock is open and the player looks at it.</summary>
    public const bool DRESS_UP_AUTO_OPEN = true;
    public const bool HAIR_AUTO_OPEN = true;

    public static readonly Vector3 STAR_FX_ABOVE = new(0f, 2f, -1f);

    public static DressUpGiftController DressUp(Transform room)
    {
        Vector3 spot = MainRoomSpots.Of(MainRoomSpots.WARDROBE).Position;
        DressUpGiftController gift = new GameObject(nameof(DressUpGiftController), room).AddComponent<DressUpGiftController>();
        DressUpBox box = LockedBoxTemplates.Build<DressUpBox, TripleLockedBoxAnimations>(nameof(DressUpBox), room, spot, LockedBoxRig.Triple, DressUpBox.LOCKS, DRESS_UP_AUTO_OPEN);
        // LockEffect counts locks from 0 and needs the same total that Build was given, because
        // LockPosition works from both; index 2 makes the object LockFx3.
        box.firstLockParticles = LockedBoxTemplates.LockEffect(box, DressUpBox.LOCKS, 0);
        box.secondLockParticles = LockedBoxTemplates.LockEffect(box, DressUpBox.LOCKS, 1);
        box.thirdLockParticles = LockedBoxTemplates.LockEffect(box, DressUpBox.LOCKS, 2);
        box.eggSprite = LockedBoxArt.AnyEgg();
        // The dress-up box stands from the first visit.
        box.GameObject.SetActive(true);
        gift.dressUpBox = box;
        gift.dressUpSpawnPos = LockedBoxTemplates.Point("WardrobeSpot", room, spot);
        gift.prefabDressUp = WardrobeTemplates.Room();
        gift.starFxPrefab = RoomTemplates.StarBurst();
        gift.starFxSpawnPos = LockedBoxTemplates.Point("WardrobeStars", room, spot + STAR_FX_ABOVE);
        return gift;
    }

    public static HairColoringGiftController HairColoring(Transform room)
    {
        Vector3 spot = MainRoomSpots.Of(MainRoomSpots.HAIR_WARDROBE).Position;
        HairColoringGiftController gift = new GameObject(nameof(HairColoringGiftController), room).AddComponent<HairColoringGiftController>();
        // One lock goes with the Single rig and the base animator, and the box stays inactive when
        // this method returns.
        HairColoringBox box = LockedBoxTemplates.Build<HairColoringBox, LockedBoxAnimations>(nameof(HairColoringBox), room, spot, LockedBoxRig.Single, 1, HAIR_AUTO_OPEN);
        box.lockParticles = LockedBoxTemplates.LockEffect(box, 1, 0);
        // The list depends on the controller's keyType, so the controller has to exist before this
        // step.
        box.unicornData = UnicornSpawnList.Of(gift.keyType);
        gift.hairColoringBox = box;
        gift.hairColoringSpawnPos = LockedBoxTemplates.Point("HairWardrobeSpot", room, spot);
        gift.prefabDressUp = WardrobeTemplates.HairRoom();
        gift.starFxPrefab = RoomTemplates.StarBurst();
        gift.starFxSpawnPos = LockedBoxTemplates.Point("HairWardrobeStars", room, spot + STAR_FX_ABOVE);
        return gift;
    }
}
