using System;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

public sealed partial class World
{
    private static readonly RunEvent<Action<UnicornTypes>> sleepStart = new(nameof(onSleepStart));
    private static readonly RunEvent<Action<UnicornTypes>> sleepEnd = new(nameof(onSleepEnd));

    /// <summary>A creature of the type fell asleep in a bed.</summary>
    public static event Action<UnicornTypes>? onSleepStart
    {
        add => sleepStart.Add(value);
        remove => sleepStart.Remove(value);
    }

    /// <summary>A creature of the type woke up.</summary>
    public static event Action<UnicornTypes>? onSleepEnd
    {
        add => sleepEnd.Add(value);
        remove => sleepEnd.Remove(value);
    }

    /// <summary>The matching machine standing in the room, none before its gift is opened.</summary>
    public Machine? machine { get; set; }

    public static void NotifySleeping(UnicornTypes type) => sleepStart.Raise(type);

    public static void NotifyWakeUp(UnicornTypes type) => sleepEnd.Raise(type);

    /// <summary>The object's x lies within the main camera's view; only the horizontal extent counts.</summary>
    public static bool ObjectIsInCameraView(GameObject obj)
    {
        if (Camera.Main is not Camera camera) return false;
        float half = camera.OrthographicSize * camera.Aspect, x = obj.Transform.Position.X, c = camera.Transform.Position.X;
        return x >= c - half && x <= c + half;
    }
}
