using System;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>Base of every toy in a room; creatures' cool-downs tell toys apart by <see cref="toyType"/>.</summary>
public abstract class ToyBase : Behaviour
{
    public ToyType toyType { get; set; }

    /// <summary>A locked toy takes no creature and says so through <see cref="OnLockedToy"/>.</summary>
    public bool isLocked { get; set; }

    /// <summary>The creature riding the toy, or none.</summary>
    public BaseAnimalBehaviour? animal { get; private set; }

    public bool IsEmpty => !EngineObject.Exists(animal) || animal!.toy != this;

    /// <summary>A creature was offered to the toy while it is locked.</summary>
    public event Action<ToyBase>? OnLockedToy;

    /// <summary>Takes a creature that may interact now when the toy is free.</summary>
    public bool EquipToy(BaseAnimalBehaviour creature)
    {
        if (isLocked)
        {
            OnLockedToy?.Invoke(this);
            return false;
        }
        if (!IsEmpty || !creature.CanInteract()) return false;
        animal = creature;
        creature.toy = this;
        creature.activeToy = this;
        creature.SetState(AnimalState.InToy);
        return true;
    }

    /// <summary>A body entered a trigger volume of the toy that lives on another object (see <see cref="CollisionDetector"/>).</summary>
    public void ReceiveOverlapEnter(ColliderBase other) => OnOverlapEnter(other);
}
