using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Widgets;
using Zephlings;

namespace Utility;

/// <summary>
/// A world object that takes the interface kit's pointer events (press, release, tap) on its own 2D colliders
/// instead of going through the touch dispatcher.
/// </summary>
public abstract class InteractiveObject : Behaviour
{
    private static readonly RunState<InteractiveObjects> objects = new();

    private readonly List<Collider2D> colliders = new();
    private Camera? cam;
    private Collider2D? biggestColl;

    /// <summary>Pointer input on interactive objects is allowed; true at the start of every run.</summary>
    public static bool canTouch => objects.Value.CanTouch;

    /// <summary>The camera that turns screen points into the world: the main camera, taken on first use.</summary>
    public Camera CurrentCamera => cam ??= Camera.Main ?? throw new System.InvalidOperationException(
        $"'{Name}' needs a camera to find the finger in the world; add a main camera to the scene.");

    public IReadOnlyList<Collider2D> Colliders => colliders;

    public static void EnableInput() => objects.Value.CanTouch = true;

    public static void DisableInput() => objects.Value.CanTouch = false;

    protected override void OnStart()
    {
        colliders.Clear();
        colliders.AddRange(GameObject.GetComponents<Collider2D>());
        objects.Value.Add(this);
    }

    protected override void OnDestroyed() => objects.Value.Remove(this);

    /// <summary>Whether a screen point lies on one of the object's colliders.</summary>
    public bool ContainsPoint(Vector3 screenPoint)
    {
        Vector3 world = CurrentCamera.ScreenToWorld(new Vector2(screenPoint.X, screenPoint.Y));
        foreach (Collider2D collider in colliders)
            if (collider.Enabled && !collider.IsDestroyed && collider.OverlapPoint(new Vector2(world.X, world.Y))) return true;
        return false;
    }

    /// <summary>The collider whose bounds are widest in x; the earlier one on equal widths.</summary>
    public Collider2D GetBiggestCollider()
    {
        if (colliders.Count == 0)
            throw new System.InvalidOperationException($"'{Name}' has no 2D colliders (they are collected before its first frame).");
        Collider2D biggest = colliders[0];
        float widest = biggest.Bounds.Width;
        foreach (Collider2D collider in colliders)
        {
            float width = collider.Bounds.Width;
            if (width > widest) (biggest, widest) = (collider, width);
        }
        return biggest;
    }

    /// <summary>The bounds of <see cref="GetBiggestCollider"/>, found on the first call and kept.</summary>
    public RectF GetBiggestCollBounds() => (biggestColl ??= GetBiggestCollider()).Bounds;

    protected override void OnTap(PointerEvent pointer) => Click(pointer);

    protected override void OnPress(PointerEvent pointer) => Press(pointer);

    protected override void OnPressEnd(PointerEvent pointer) => Release(pointer);

    protected abstract void Click(PointerEvent pointer);

    protected abstract void Press(PointerEvent pointer);

    protected abstract void Release(PointerEvent pointer);
}
