using System;
using Utility;

namespace Zephlings;

/// <summary>A scene's single manager, reachable as its concrete type; a duplicate leaves the first one in place.</summary>
public abstract class Manager<T> : PrivateSingleton<Manager<T>> where T : Manager<T>
{
    public static T? Instance => instance as T;

    /// <summary>Something that can make the room wider has finished.</summary>
    public event Action? OnRoomExpandableActionComplete;

    public void NotifyRoomController() => OnRoomExpandableActionComplete?.Invoke();

    /// <summary>Loads the manager's content.</summary>
    public abstract void Initialize();
}
