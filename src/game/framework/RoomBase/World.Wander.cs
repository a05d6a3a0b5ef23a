using System;
using System.Numerics;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

public sealed partial class World
{
    /// <summary>The main room's wander depths: from near the camera to by the wall, the floor's whole depth.</summary>
    public const float WANDER_FRONT = -6f;
    public const float WANDER_BACK = 2.5f;

    /// <summary>A target this close to another creature, or to where it is going, is drawn again.</summary>
    public const float WANDER_SPACING = 2.2f;
    public const int WANDER_TRIES = 6;

    /// <summary>Kept inside the view's edges while the first creature walks alone.</summary>
    public const float FIRST_WALK_MARGIN = 2.5f;

    /// <summary>
    /// In the main room a wander target lies anywhere on the floor's depth and a little apart from the other
    /// creatures; a lone creature's walks stay in view. Other rooms keep the base's band.
    /// </summary>
    public override Vector2 GetDestinationForAnimal() => roomType == RoomType.Main ? Wander(null) : base.GetDestinationForAnimal();

    private Vector2 Wander(BaseAnimalBehaviour? walker)
    {
        float lo = 2f - roomWidthLeft, hi = roomWidthRight - 2f;
        if (AnimalController.TotalAnimalCount <= 1 && CameraMovement.Instance is CameraMovement view && GameCamera is Camera camera)
        {
            float centre = camera.Transform.Position.X, half = Math.Max(0f, view.CamHalfWidth - FIRST_WALK_MARGIN);
            lo = Math.Clamp(centre - half, lo, hi);
            hi = Math.Clamp(centre + half, lo, hi);
        }
        Vector2 best = default;
        float bestClearance = -1f;
        for (int i = 0; i < WANDER_TRIES; i++)
        {
            var target = new Vector2(RandomSource.Range(lo, hi), RandomSource.Range(WANDER_FRONT, WANDER_BACK));
            float clearance = Clearance(target, walker);
            if (clearance >= WANDER_SPACING) return target;
            if (clearance > bestClearance) (best, bestClearance) = (target, clearance);
        }
        return best;
    }

    /// <summary>How far the target lies from the nearest other creature or its destination.</summary>
    private static float Clearance(Vector2 target, BaseAnimalBehaviour? walker)
    {
        float nearest = float.MaxValue;
        if (AnimalController.Instance is not AnimalController population) return nearest;
        foreach (BaseAnimalBehaviour other in population.animals)
        {
            if (other == walker || other is null) continue;
            nearest = MathF.Min(nearest, MathF.Min(Vector2.Distance(target, other.FloorPoint), Vector2.Distance(target, other.destination)));
        }
        return nearest;
    }
}
