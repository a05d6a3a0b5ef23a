using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>
/// A bed in a room: a creature that walks into it jumps into a free seat, sleeps there for a while and jumps out
/// again. Every bed is the same kind for a creature's cool-down. Scene data gives the seats and the sleep.
/// </summary>
public sealed class BedBehaviour : Behaviour
{
    /// <summary>Where a sleeper lies, one per seat; scene data.</summary>
    public Transform?[] seats { get; set; } = Array.Empty<Transform?>();

    /// <summary>Seconds of sleep left per seat; the number of seats is its length.</summary>
    public float[] timers { get; set; } = Array.Empty<float>();

    /// <summary>How long a night lasts; scene data.</summary>
    public float sleepTime { get; set; } = 12f;

    /// <summary>Where a waking creature lands, from its seat; scene data.</summary>
    public Vector3 exitOffset { get; set; } = new(0f, 0f, -1.5f);

    public bool initialised { get; private set; }

    private BaseAnimalBehaviour?[] sleepers = Array.Empty<BaseAnimalBehaviour?>();
    private Vector3[] jumpFrom = Array.Empty<Vector3>();

    public bool IsSeatEmpty(int seat)
    {
        FitSeats();
        return seat >= 0 && seat < timers.Length && !EngineObject.Exists(sleepers[seat]);
    }

    /// <summary>
    /// Seats the creature in the seat its bed data names and starts its jump in; <paramref name="equipLoad"/> puts
    /// it there at once, asleep (a restored night).
    /// </summary>
    public void BeginEquip(BaseAnimalBehaviour animal, bool equipLoad)
    {
        int seat = animal.bedData?.seat ?? FirstEmptySeat();
        if (!IsSeatEmpty(seat) || !animal.CanUseObject(GameObject)) return;
        sleepers[seat] = animal;
        timers[seat] = sleepTime;
        jumpFrom[seat] = animal.Transform.Position;
        animal.bedSeat = seat;
        animal.animalBedState = AnimalBedState.Equipping;
        animal.SetState(AnimalState.InBed);
        if (equipLoad) FallAsleep(seat, animal);
    }

    /// <summary>A body entered a trigger volume of the bed that lives on another object (see <see cref="CollisionDetector"/>).</summary>
    public void ReceiveOverlapEnter(ColliderBase other) => OnOverlapEnter(other);

    protected override void OnStart()
    {
        FitSeats();
        initialised = true;
    }

    /// <summary>The sleepers follow the seats the scene gave, kept when their number stays.</summary>
    private void FitSeats()
    {
        if (sleepers.Length == timers.Length) return;
        Array.Resize(ref sleepers, timers.Length);
        Array.Resize(ref jumpFrom, timers.Length);
    }

    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (!initialised || other.GameObject.GetComponentInParent<BaseAnimalBehaviour>() is not BaseAnimalBehaviour animal) return;
        if (animal.State is AnimalState.Dragging or AnimalState.InToy or AnimalState.WaitingForFood or AnimalState.InBed) return;
        if (animal.interact_type == InteractionTypes.StrongSwipe || !animal.CanUseObject(GameObject)) return;
        int seat = FirstEmptySeat();
        if (seat < 0) return;
        animal.InitBedSeatData(seat, true, true);
        BeginEquip(animal, false);
    }

    protected override void Tick()
    {
        for (int seat = 0; seat < sleepers.Length; seat++)
        {
            if (sleepers[seat] is not BaseAnimalBehaviour animal || !EngineObject.Exists(animal)) continue;
            switch (animal.animalBedState)
            {
                case AnimalBedState.Equipping:
                    int s = seat;
                    animal.PerformJump(jumpFrom[seat], SeatPosition(seat), () => FallAsleep(s, animal));
                    break;
                case AnimalBedState.Equipped:
                    timers[seat] -= Time.DeltaTime;
                    if (timers[seat] > 0f) break;
                    animal.WakeUp();
                    animal.animalBedState = AnimalBedState.Removing;
                    break;
                case AnimalBedState.Removing:
                    int leaving = seat;
                    animal.PerformJump(SeatPosition(seat), SeatPosition(seat) + exitOffset, () => LetGo(leaving, animal));
                    break;
            }
        }
    }

    private void FallAsleep(int seat, BaseAnimalBehaviour animal)
    {
        animal.Transform.Position = SeatPosition(seat);
        animal.animalBedState = AnimalBedState.Equipped;
        animal.Sleep();
        animal.PlayAnimation(Animations.Lay, true, Direction.Left, false, false);
        animal.PlayAnimation(Animations.EyesClose, true, Direction.Left, false, false);
        animal.NotifySleeping();
    }

    private void LetGo(int seat, BaseAnimalBehaviour animal)
    {
        sleepers[seat] = null;
        animal.animalBedState = AnimalBedState.Removed;
        animal.coolDownTimer?.StartTimer(GameObject);
        animal.SetState(AnimalState.Walking);
    }

    private Vector3 SeatPosition(int seat) => seats.Length > seat && seats[seat] is Transform t ? t.Position : Transform.Position;

    private int FirstEmptySeat()
    {
        for (int seat = 0; seat < timers.Length; seat++)
            if (IsSeatEmpty(seat)) return seat;
        return -1;
    }
}
