using System;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>
/// Base of every toy in a room: it takes one creature at a time and lets it go again; creatures' cool-downs tell
/// toys apart by <see cref="toyType"/>. The toys themselves say how they carry a creature.
/// </summary>
public abstract class ToyBase : Behaviour
{
    public ToyType toyType { get; set; }

    /// <summary>A swipe on the riding creature may end the ride.</summary>
    public bool forceRemoveAllowed { get; set; } = true;

    /// <summary>A creature walking into the toy takes it by itself.</summary>
    public bool selfEquip { get; set; }

    /// <summary>A locked toy takes no creature and says so through <see cref="OnLockedToy"/>.</summary>
    public bool isLocked { get; set; }

    /// <summary>The creature riding the toy, or none.</summary>
    public BaseAnimalBehaviour? animal { get; private set; }

    public bool IsEmpty => animal is null || !EngineObject.Exists(animal) || animal.toy != this;

    /// <summary>A creature was offered to the toy while it is locked.</summary>
    public event Action<ToyBase>? OnLockedToy;

    /// <summary>Takes <paramref name="creature"/> when the toy is free and the creature's cool-down allows this kind of toy.</summary>
    public bool EquipToy(BaseAnimalBehaviour creature)
    {
        if (isLocked)
        {
            OnLockedToy?.Invoke(this);
            return false;
        }
        if (!IsEmpty || !creature.CanUseObject(GameObject)) return false;
        animal = creature;
        creature.UseToy(this);
        OnEquipped(creature);
        return true;
    }

    /// <summary>Starts taking the creature off; the base lets it walk away at once and starts its cool-down for this toy.</summary>
    public virtual void BeginRemove()
    {
        if (animal is not BaseAnimalBehaviour creature) return;
        animal = null;
        creature.coolDownTimer?.StartTimer(GameObject);
        if (EngineObject.Exists(creature) && creature.State == AnimalState.InToy) creature.SetState(AnimalState.Walking);
    }

    /// <summary>A tap on the riding creature; the toys react in their own way.</summary>
    public virtual void OnTouch(LumboTouch touch) { }

    /// <summary>A body entered a trigger volume of the toy that lives on another object (see <see cref="CollisionDetector"/>).</summary>
    public void ReceiveOverlapEnter(ColliderBase other) => OnOverlapEnter(other);

    /// <summary>The toy took the creature; the toys start their ride here.</summary>
    protected virtual void OnEquipped(BaseAnimalBehaviour creature) { }

    /// <summary>A free creature whose cool-down is not about this toy rides it, when the toy takes creatures by itself.</summary>
    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (!selfEquip || other.GameObject.GetComponentInParent<BaseAnimalBehaviour>() is not BaseAnimalBehaviour creature) return;
        if (creature.State is AnimalState.Walking or AnimalState.Waiting) EquipToy(creature);
    }
}
