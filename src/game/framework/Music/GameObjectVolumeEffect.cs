using Engine.Objects;

namespace Zephlings;

/// <summary>How much one object near a room-music source turns it down (negative).</summary>
public readonly record struct GameObjectVolumeEffect(GameObject gameObject, float volumeChange);
