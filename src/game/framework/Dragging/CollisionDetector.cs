using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>On a separate trigger volume of a toy or bed: reports bodies entering it to the toy or bed.</summary>
public sealed class CollisionDetector : Behaviour
{
    public ToyBase? toy { get; set; }
    public BedBehaviour? bed { get; set; }

    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (other is not Collider || other.IsTrigger) return;
        if (toy is not null) toy.ReceiveOverlapEnter(other);
        else bed?.ReceiveOverlapEnter(other);
    }
}
