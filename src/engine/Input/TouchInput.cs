using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;

namespace Engine.Input;

/// <summary>This frame's touches, turned from the source's samples into phases.</summary>
public static class TouchInput
{
    private static readonly RunState<Fingers> run = new();

    public static IReadOnlyList<Touch> Touches => run.Value.Touches;
    public static int TouchCount => run.Value.Touches.Count;

    public static Touch GetTouch(int index) => run.Value.Touches[index];

    /// <summary>Where the last finger was, for hover-free code that wants one point.</summary>
    public static Vector2 LastPosition => run.Value.LastPosition;

    /// <summary>
    /// Off, a finger that lands while another is down is not reported at all, until it is lifted; fingers already
    /// down go on. On by default; it holds across scenes until switched back.
    /// </summary>
    public static bool MultiTouchEnabled
    {
        get => run.Value.MultiTouch;
        set => run.Value.MultiTouch = value;
    }

    internal static void Update(ITouchSource? source)
    {
        Fingers f = run.Value;
        List<Touch> touches = f.Touches;
        Dictionary<int, Vector2> held = f.Held;
        List<PointerSample> samples = f.Samples;
        HashSet<int> seen = f.Seen;
        touches.Clear();
        samples.Clear();
        seen.Clear();
        source?.Poll(samples);
        if (f.Ignored.Count > 0) ForgetLifted(f.Ignored, samples);
        foreach (PointerSample s in samples)
        {
            if (!seen.Add(s.FingerId) || f.Ignored.Contains(s.FingerId)) continue;
            if (!f.MultiTouch && !held.ContainsKey(s.FingerId) && held.Count > 0)
            {
                f.Ignored.Add(s.FingerId);
                continue;
            }
            f.LastPosition = s.Position;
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
        List<int> lifted = f.Lifted;
        lifted.Clear();
        foreach (int finger in held.Keys)
            if (!seen.Contains(finger)) lifted.Add(finger);
        foreach (int finger in lifted)
        {
            touches.Add(new Touch(finger, held[finger], Vector2.Zero, TouchPhase.Ended));
            held.Remove(finger);
        }
        TouchQueue.NextFrame(touches);
    }

    // Apart, so the closure is made only in a frame that has ignored fingers.
    private static void ForgetLifted(HashSet<int> ignored, List<PointerSample> samples) =>
        ignored.RemoveWhere(id => !samples.Exists(s => s.FingerId == id && !s.Cancelled));

    private sealed class Fingers
    {
        public readonly List<Touch> Touches = new();
        public readonly Dictionary<int, Vector2> Held = new();
        public readonly List<PointerSample> Samples = new();
        public readonly HashSet<int> Seen = new();
        public readonly HashSet<int> Ignored = new();
        public readonly List<int> Lifted = new();
        public Vector2 LastPosition;
        public bool MultiTouch = true;
    }
}
