using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>A tree with a seat on a branch: the rider sits up there for a while, then hops down to the tree's floor.</summary>
public sealed class TreeToy : ToyBase
{
    /// <summary>The tree's seat objects; scene data.</summary>
    public List<GameObject> seats { get; set; } = new();

    /// <summary>The rider sits in the seat, moving with the tree, and leaves level with it toward where it came from, at the tree's depth.</summary>
    public override void BeginEquip(GameObject rider)
    {
        base.BeginEquip(rider);
        Transform snap = toySnapPosition ?? Transform;
        rider.Transform.SetParent(snap, true);
        beginPos = new Vector3(rider.Transform.Position.X, snap.Position.Y, (Transform.Parent ?? Transform).Position.Z);
    }

    /// <summary>The rider is given back to the room's creatures where it stands, so it no longer moves with the tree.</summary>
    public override void EndRemove()
    {
        if (animal is BaseAnimalBehaviour rider && EngineObject.Exists(rider)) rider.SetParent(AnimalController.Parent);
        base.EndRemove();
    }
}
