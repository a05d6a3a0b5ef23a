using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

public sealed partial class World
{
    public const string MACHINE_POD_TAG = "MachinePod";
    public const string FIRST_POD_NAME = "pod1_snap";
    public const string SECOND_POD_NAME = "pod2_snap";
    public const float PORTAL_ENTER_TIME = 0.5f;

    /// <summary>Hands a dropped creature to the first thing under the finger that takes it, in a fixed order.</summary>
    public override void OnAnimalRelease(BaseAnimalBehaviour animal, LumboTouch touch)
    {
        if (!animal.CanInteract()) return;
        if (ObjectUnder(animal, touch.pos) is not GameObject hit) return;
        _ = TryInteractWithMatchingMachine(animal, hit)
            || TryInteractWithPortal(animal, hit)
            || TryInteractWithDanceFloor(animal, hit)
            || TryInteractWithEntrance(animal, hit)
            || TryEquipItemNew(animal, hit)
            || TryEquipItemOld(animal, hit);
    }

    /// <summary>A grown creature on one of the machine's two pods goes into that pod.</summary>
    public static bool TryInteractWithMatchingMachine(BaseAnimalBehaviour animal, GameObject hit)
    {
        if (Instance?.machine is not Machine machine || !EngineObject.Exists(machine) || !machine.GameObject.ActiveInHierarchy) return false;
        if (!hit.CompareTag(MACHINE_POD_TAG) || animal.AnimalData.lifeType != AnimalLifeTypes.Adult) return false;
        return hit.Name switch
        {
            FIRST_POD_NAME => machine.TryPutAnimalInPod(animal, Pod.First),
            SECOND_POD_NAME => machine.TryPutAnimalInPod(animal, Pod.Second),
            _ => false,
        };
    }

    /// <summary>The creature jumps into the portal, shrinking on its way, and the jumper opens with it.</summary>
    public static bool TryInteractWithPortal(BaseAnimalBehaviour animal, GameObject hit)
    {
        if (Instance is not World world || world.itemsDisplay?.portalController is not PortalController portal) return false;
        if (!portal.CheckCollision(hit.Name)) return false;
        TempDataManager.SelectedAnimalForJumper = animal.type;
        animal.SetState(AnimalState.JumpingIntoPortal);
        animal.PlayAnimation(Animations.EnterPortal, false, Direction.Neutral, false, false);
        Tweens.Move(animal.GameObject, portal.AnimalTargetPosition, PORTAL_ENTER_TIME);
        Tweens.Scale(animal.GameObject, Vector3.Zero, PORTAL_ENTER_TIME).OnComplete(() => world.BeginLoadingScene(Scenes.Portal));
        return true;
    }

    public static bool TryInteractWithDanceFloor(BaseAnimalBehaviour animal, GameObject hit) =>
        Instance?.itemsDisplay?.DanceFloor is DanceFloor floor && EngineObject.Exists(floor) && floor.TryPutAnimalInPod(animal, hit);

    /// <summary>An unlocked door sends the creature through.</summary>
    public static bool TryInteractWithEntrance(BaseAnimalBehaviour animal, GameObject hit)
    {
        if (hit.GetComponent<RoomEntrance>() is not { IsUnlocked: true } door) return false;
        AnalyticsTracker.TrackArcadeEntranceInteraction(true, true);
        if (animal is IRoomTraveller traveller) door.BeginTransition(traveller);
        return true;
    }

    /// <summary>A toy or bed collider marked <see cref="Collideable"/>: its toy decides, else the bed's first empty seat.</summary>
    public static bool TryEquipItemNew(BaseAnimalBehaviour animal, GameObject hit)
    {
        if (hit.GetComponent<Collideable>() is not Collideable marker) return false;
        if (marker.toy is not null) return marker.toy.EquipToy(animal);
        return marker.bed is not null && SeatInBed(animal, marker.bed);
    }

    /// <summary>The toy or bed the hit object belongs to, found on it or above it.</summary>
    public static bool TryEquipItemOld(BaseAnimalBehaviour animal, GameObject hit)
    {
        if (hit.GetComponentInParent<ToyBase>() is ToyBase toy) return toy.EquipToy(animal);
        return hit.GetComponentInParent<BedBehaviour>() is BedBehaviour bed && SeatInBed(animal, bed);
    }

    private static bool SeatInBed(BaseAnimalBehaviour animal, BedBehaviour bed)
    {
        for (int seat = 0; seat < bed.SeatCount; seat++)
        {
            if (!bed.IsSeatEmpty(seat)) continue;
            animal.InitBedSeatData(seat, true, false);
            return bed.BeginEquip(animal, false);
        }
        return false;
    }
}
