using Engine.Objects;

namespace Zephlings;

/// <summary>A bed in a room; every bed is the same kind for a creature's cool-down.</summary>
public sealed class BedBehaviour : Behaviour
{
}
