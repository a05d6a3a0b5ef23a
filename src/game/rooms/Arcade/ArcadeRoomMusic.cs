using Engine.Objects;

namespace Zephlings;

/// <summary>Marks the arcade room's music object; the soundtrack itself is chosen by the room's start.</summary>
public sealed class ArcadeRoomMusic : Behaviour
{
}
