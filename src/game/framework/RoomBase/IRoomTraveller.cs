using System;

namespace Zephlings;

/// <summary>A creature that a door can send to another room.</summary>
public interface IRoomTraveller
{
    /// <summary>
    /// Nothing when the creature already is in a room of <paramref name="targetRoom"/>; otherwise it starts teleporting.
    /// For the main, arcade and naming rooms it selects itself for the next scene and does not call back; for the
    /// basketball game it calls back at once.
    /// </summary>
    void BeginTeleportingToRoom(RoomType targetRoom, Action? callback);
}
