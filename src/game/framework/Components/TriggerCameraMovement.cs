using Engine.Objects;

namespace Zephlings;

/// <summary>Marks a collider a press on which does nothing of its own.</summary>
public sealed class TriggerCameraMovement : Component
{
}
