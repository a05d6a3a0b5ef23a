using System.Collections.Generic;
using System.Numerics;

namespace Engine.Input;

/// <summary>This frame's touches, turned from the source's samples into phases.</summary>
public static class TouchInput
{
    private static readonly List<Touch> touches = new();
    private static readonly Dictionary<int, Vector2> held = new();
    private static readonly List<PointerSample> samples = new();
    private static readonly HashSet<int> seen = new();

    public static IReadOnlyList<Touch> Touches => touches;
    public static int TouchCount => touches.Count;

    public static Touch GetTouch(int index) => touches[index];

    /// <summary>Where the last finger was, for hover-free code that wants one point.</summary>
    public static Vector2 LastPosition { get; private set; }

    internal static void Update(ITouchSource? source)
    {
        touches.Clear();
        samples.Clear();
        seen.Clear();
        source?.Poll(samples);
        foreach (PointerSample s in samples)
        {
            if (!seen.Add(s.FingerId)) continue;
            LastPosition = s.Position;
            if (s.Cancelled)
            {
                if (held.Remove(s.FingerId, out Vector2 last)) touches.Add(new Touch(s.FingerId, s.Position, s.Position - last, TouchPhase.Cancelled));
                continue;
            }
            if (held.TryGetValue(s.FingerId, out Vector2 previous))
            {
                Vector2 delta = s.Position - previous;
                touches.Add(new Touch(s.FingerId, s.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else touches.Add(new Touch(s.FingerId, s.Position, Vector2.Zero, TouchPhase.Began));
            held[s.FingerId] = s.Position;
        }
        foreach (int finger in new List<int>(held.Keys))
        {
            if (seen.Contains(finger)) continue;
            touches.Add(new Touch(finger, held[finger], Vector2.Zero, TouchPhase.Ended));
            held.Remove(finger);
        }
    }

    internal static void Reset()
    {
        touches.Clear();
        held.Clear();
        LastPosition = Vector2.Zero;
    }
}
