using Engine.Objects;

namespace Zephlings;

/// <summary>Marks a seat object of a tree.</summary>
public sealed class TreeToySeat : Component
{
}
