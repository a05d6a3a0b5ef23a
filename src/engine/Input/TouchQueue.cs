using System.Collections.Generic;
using Engine.Loop;
using Engine.Widgets;

namespace Engine.Input;

/// <summary>
/// This frame's touches, each finger taken by at most one owner from the frame it goes down until the frame it is
/// lifted. The interface comes first: a finger that goes down over it (an element that takes touches, or the
/// developer overlay) is the interface's, whoever asks first; the others go to the first taker. Whether a finger is
/// over the interface is worked out once per finger per frame, here, for every reader.
/// </summary>
public static class TouchQueue
{
    /// <summary>The owner of fingers that went down over the interface.</summary>
    public static readonly object InterfaceOwner = new();

    private static readonly RunState<Claims> run = new();

    public static IReadOnlyList<Touch> Touches => TouchInput.Touches;

    /// <summary>The first of this frame's touches, when a finger is down or was lifted this frame.</summary>
    public static bool TryGetFirst(out Touch touch)
    {
        IReadOnlyList<Touch> touches = TouchInput.Touches;
        touch = touches.Count > 0 ? touches[0] : default;
        return touches.Count > 0;
    }

    /// <summary>Whether the finger is over an interface element that takes touches or over the developer overlay.</summary>
    public static bool IsOverInterface(in Touch touch)
    {
        Claims c = run.Value;
        if (c.Over.TryGetValue(touch.FingerId, out bool over)) return over;
        over = EngineHost.Current?.System<WidgetSystem>() is WidgetSystem widgets
            && (widgets.IsBlocked(touch.Position) || widgets.HitTest(touch.Position).Count > 0);
        c.Over[touch.FingerId] = over;
        if (over && touch.Phase == TouchPhase.Began) c.Owners.TryAdd(touch.FingerId, InterfaceOwner);
        return over;
    }

    /// <summary>
    /// Takes the finger for <paramref name="owner"/> until it is lifted; true when the owner has it (now or already),
    /// false when the interface or another owner took it. A finger that goes down over the interface is never taken.
    /// </summary>
    public static bool Take(in Touch touch, object owner)
    {
        if (touch.Phase == TouchPhase.Began) IsOverInterface(touch);
        Dictionary<int, object> owners = run.Value.Owners;
        if (owners.TryGetValue(touch.FingerId, out object? held)) return ReferenceEquals(held, owner);
        owners[touch.FingerId] = owner;
        return true;
    }

    /// <summary>Who took the finger, or null while nobody has.</summary>
    public static object? OwnerOf(in Touch touch)
    {
        if (touch.Phase == TouchPhase.Began) IsOverInterface(touch);
        return run.Value.Owners.GetValueOrDefault(touch.FingerId);
    }

    // A finger's owner holds it through the frame it is lifted in; a finger that is gone, or whose id a new finger
    // takes, is free again.
    internal static void NextFrame(IReadOnlyList<Touch> touches)
    {
        Claims c = run.Value;
        c.Over.Clear();
        if (c.Owners.Count == 0) return;
        c.Freed.Clear();
        foreach (int finger in c.Owners.Keys)
            if (!StillHeld(touches, finger)) c.Freed.Add(finger);
        foreach (int finger in c.Freed) c.Owners.Remove(finger);
    }

    private static bool StillHeld(IReadOnlyList<Touch> touches, int finger)
    {
        foreach (Touch t in touches)
            if (t.FingerId == finger) return t.Phase != TouchPhase.Began;
        return false;
    }

    private sealed class Claims
    {
        public readonly Dictionary<int, bool> Over = new();
        public readonly Dictionary<int, object> Owners = new();
        public readonly List<int> Freed = new();
    }
}
