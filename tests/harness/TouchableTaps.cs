using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Widgets;
using Xunit.Sdk;

namespace Zephlings.Tests.Harness;

/// <summary>Taps a world touchable where the touch dispatcher would hand the finger to it, whatever overlaps it elsewhere.</summary>
public static class TouchableTaps
{
    private const int GRID = 7;

    public static void TapTouchable(this SceneHarness game, Behaviour touchable) => game.TapScreen(ScreenPointOfTouchable(touchable));

    /// <summary>The first screen point over one of the touchable's colliders that routes to it, centres first.</summary>
    public static Vector2 ScreenPointOfTouchable(Behaviour touchable)
    {
        Camera camera = Camera.Main ?? throw new XunitException("No camera to find the touchable on screen.");
        foreach (Collider2D collider in touchable.GameObject.GetComponentsInChildren<Collider2D>())
            foreach (Vector2 point in Candidates(collider.Bounds))
            {
                Vector2 screen = camera.WorldToScreen(new Vector3(point, 0f));
                if (RoutesTo(point, screen, touchable)) return screen;
            }
        throw new XunitException($"No point over {touchable.GameObject.Name}'s colliders reaches it through the touch dispatcher.");
    }

    private static IEnumerable<Vector2> Candidates(RectF bounds)
    {
        yield return bounds.Center;
        for (int i = 1; i < GRID; i++)
            for (int j = 1; j < GRID; j++)
                yield return new Vector2(bounds.X + bounds.Width * i / GRID, bounds.Y + bounds.Height * j / GRID);
    }

    // The dispatcher's own routing: the interface first, then the topmost collider, furniture handing on to what lies under it.
    private static bool RoutesTo(Vector2 point, Vector2 screen, Behaviour touchable)
    {
        if (Interface.HitTest(screen) is { Count: > 0 }) return false;
        Collider2D? hit = Physics2D.OverlapPoint(point);
        if (hit is null) return false;
        if (hit.GetComponent<Collideable>() is not null)
        {
            List<Collider2D> under = Physics2D.OverlapPointAll(point);
            hit = under.Count > 0 ? under[0] : null;
        }
        return hit?.GameObject.GetComponentInParent<ITouchable>() is ITouchable found && ReferenceEquals(found, touchable);
    }
}
