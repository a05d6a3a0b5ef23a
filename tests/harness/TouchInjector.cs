using System.Collections.Generic;
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Xunit.Sdk;

namespace Zephlings.Tests.Harness;

/// <summary>
/// Fingers a test puts down, moves and lifts; the engine sees them at the next frame. A finger put down or moved
/// off the screen is refused: a test touches only what a player can.
/// </summary>
public sealed class TouchInjector : ITouchSource
{
    private readonly Dictionary<int, Vector2> down = new();
    private readonly HashSet<int> cancelled = new();

    public void Press(Vector2 screen, int finger = 0) => down[finger] = OnScreen(screen);

    public void Move(Vector2 screen, int finger = 0) => down[finger] = OnScreen(screen);

    public void Release(int finger = 0) => down.Remove(finger);

    public void Cancel(int finger = 0)
    {
        if (down.Remove(finger)) cancelled.Add(finger);
    }

    public bool IsDown(int finger = 0) => down.ContainsKey(finger);

    private static Vector2 OnScreen(Vector2 point)
    {
        if (point.X < 0f || point.Y < 0f || point.X > Screen.Width || point.Y > Screen.Height)
            throw new XunitException($"No player can touch {point}: the screen is {Screen.Width} x {Screen.Height}.");
        return point;
    }

    public void Poll(List<PointerSample> samples)
    {
        foreach (var (finger, position) in down) samples.Add(new PointerSample(finger, position));
        foreach (int finger in cancelled) samples.Add(new PointerSample(finger, Vector2.Zero, Cancelled: true));
        cancelled.Clear();
    }
}
