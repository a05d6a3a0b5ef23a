using System;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>A bed in a room; every bed is the same kind for a creature's cool-down.</summary>
public sealed class BedBehaviour : Behaviour
{
    private BaseAnimalBehaviour?[] sleepers = Array.Empty<BaseAnimalBehaviour?>();

    /// <summary>One sleep timer per seat, so their number is the bed's seat count; scene data.</summary>
    public float[] timers { get; set; } = new float[1];

    public bool IsSeatEmpty(int seat)
    {
        if (sleepers.Length != timers.Length) Array.Resize(ref sleepers, timers.Length);
        return seat >= 0 && seat < sleepers.Length && !EngineObject.Exists(sleepers[seat]);
    }

    /// <summary>Seats the creature in the seat its bed data names.</summary>
    public void BeginEquip(BaseAnimalBehaviour animal, bool equipLoad)
    {
        if (!IsSeatEmpty(animal.bedSeat)) return;
        sleepers[animal.bedSeat] = animal;
        animal.SetState(AnimalState.InBed);
    }

    /// <summary>A body entered a trigger volume of the bed that lives on another object (see <see cref="CollisionDetector"/>).</summary>
    public void ReceiveOverlapEnter(ColliderBase other) => OnOverlapEnter(other);
}
