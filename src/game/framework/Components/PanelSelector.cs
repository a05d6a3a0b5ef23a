using Engine.Objects;

namespace Zephlings;

/// <summary>Marks a panel choice of the scene data; it has no behaviour.</summary>
public sealed class PanelSelector : Component
{
}
