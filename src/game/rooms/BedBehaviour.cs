using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>A bed in a room; every bed is the same kind for a creature's cool-down.</summary>
public sealed class BedBehaviour : Behaviour
{
    /// <summary>A body entered a trigger volume of the bed that lives on another object (see <see cref="CollisionDetector"/>).</summary>
    public void ReceiveOverlapEnter(ColliderBase other) => OnOverlapEnter(other);
}
