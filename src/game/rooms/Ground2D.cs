using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>Ground for creatures in 2D physics: a riding creature that touches it ends its ride just beside the spot.</summary>
public sealed class Ground2D : Behaviour
{
    /// <summary>The rider lands this far right of where it touched the ground.</summary>
    public static readonly Vector3 RETURN_OFFSET = new(0.25f, 0f, 0f);

    protected override void OnContactEnter(Collision collision) => EndRideOf(collision.GameObject);

    /// <summary><paramref name="touched"/> reached the ground: when it is a riding creature, its ride ends here.</summary>
    public void EndRideOf(GameObject touched)
    {
        if (touched.GetComponentInParent<BaseAnimalBehaviour>() is not BaseAnimalBehaviour animal) return;
        if (animal.activeToy is not ToyBase toy) return;
        Vector3 at = animal.Transform.Position + RETURN_OFFSET;
        toy.beginPos = at with { Y = RoomRestrictions.GetYFromZ(at.Z) };
        toy.BeginRemove();
    }
}
