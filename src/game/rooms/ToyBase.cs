using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>Base of every toy in a room; creatures' cool-downs tell toys apart by <see cref="toyType"/>.</summary>
public abstract class ToyBase : Behaviour
{
    public ToyType toyType { get; set; }

    /// <summary>A body entered a trigger volume of the toy that lives on another object (see <see cref="CollisionDetector"/>).</summary>
    public void ReceiveOverlapEnter(ColliderBase other) => OnOverlapEnter(other);
}
