/*
 * Takes over the flyer's obstacle handler for a while and speeds the flight up. StartTimed runs
 * Arm at the start and again on updates, and Disarm at the end. While armed,
 * FlyingUnicornController passes each obstacle hit to ObliterateObstacle instead of taking a
 * heart; that scatters shards over the collider's shape, shakes the view and destroys the
 * obstacle.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>For a while obstacles the flyer touches shatter instead of costing a heart, and the flight goes faster.</summary>
public sealed class StarPowerUp : BasePowerUp
{
    /// <summary>
    /// FAST and SLOW are 5/3 and 3/5, so multiplying by both brings the speed back; DiamondPowerUp
    /// uses them the other way round.
    /// </summary>
    public const float FAST = 1.6666666f;
    public const float SLOW = 0.6f;
    public const float MAX_KICK = 15f;
    public const float KICK_REACH = 0.05f;

    public float strength { get; set; }
    public int amountOfParticles { get; set; }

    /// <summary>Template data: a shard with a 2D body.</summary>
    public Template? particle { get; set; }

    public override void ApplyPowerUp() => StartTimed(powerUpDuration, Vector3.Zero, Arm, Arm, Disarm);

    // A second star while one runs finds the handler set and waits; it arms once the first has ended.
    private void Arm()
    {
        // The handler doubles as the mark that a star is running. Arm is called repeatedly, and
        // without this check the speed would be multiplied by FAST each time.
        if (FlyingGameManager.Instance is not { flyer: { } flyer } manager || flyer.onObstacleHit is not null) return;
        flyer.onObstacleHit = ObliterateObstacle;
        manager.baseScrollingSpeedMultiplier *= FAST;
    }

    private static void Disarm()
    {
        if (FlyingGameManager.Instance is not { flyer: { } flyer } manager) return;
        flyer.onObstacleHit = null;
        manager.baseScrollingSpeedMultiplier *= SLOW;
    }

    /// <summary>Breaks the obstacle into shards flying out from its centre, the ones near the touch kicked hardest.</summary>
    public void ObliterateObstacle(Collision col)
    {
        if (col.Collider is not Collider2D collider) return;
        Vector2 c = new(col.Point.X, col.Point.Y);
        RectF bounds = collider.Bounds;
        Vector2 m = new(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        (TypeOfCollider shape, Vector2 half, float radius) = Shape(collider, bounds);
        Quaternion turn = collider.Transform.Rotation;
        // With no template or a count of zero no shards fly, yet the obstacle still breaks with
        // its sound and shake.
        for (int i = 0; i < amountOfParticles && particle is not null; i++)
        {
            Vector2 offset = shape == TypeOfCollider.Circle
                ? radius * InsideUnitCircle()
                : new Vector2(RandomSource.Range(-half.X, half.X), RandomSource.Range(-half.Y, half.Y));
            // The offset is in the shape's own axes, so it is turned with the collider to fill a
            // tilted bar and not an upright box.
            Vector3 turned = Vector3.Transform(new Vector3(offset, 0f), turn);
            Vector2 from = shape == TypeOfCollider.Unknown ? collider.ClosestPoint(m) : m;
            var p = new Vector3(from.X + turned.X, from.Y + turned.Y, shape == TypeOfCollider.Unknown ? 0f : turned.Z);
            GameObject piece = GameObject.Instantiate(particle, p);
            piece.Transform.Rotation = turn;
            Vector2 d = new Vector2(p.X, p.Y) - c;
            // The kick falls with the fourth power of the distance to the touch: 0.05 at 1 unit,
            // 0.8 at 0.5, capped at 15 below about 0.24. The cap also catches distance zero, where
            // the division gives infinity.
            float k = System.MathF.Min(MAX_KICK, KICK_REACH / System.MathF.Pow(d.Length(), 4f));
            piece.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(p.X - m.X + d.X * k * strength, p.Y - m.Y + d.Y * k * strength), ForceMode2D.Impulse);
        }
        SoundController.PlaySound(Sounds.GroundBreak);
        if (FlyingGameManager.Instance is FlyingGameManager manager) manager.shakeDuration = FlyingGameManager.STAR_SHAKE;
        // The collider sits on a child, so the root is looked up; destroying the child alone would
        // leave an empty obstacle scrolling on. It comes last because the loop still reads the
        // collider.
        GameObject.Destroy(ObstacleOf(collider));
    }

    /// <summary>The whole obstacle a collider belongs to.</summary>
    public static GameObject ObstacleOf(ColliderBase collider) =>
        collider.GameObject.GetComponentInParent<ObstacleInitialization>()?.GameObject ?? collider.GameObject;

    private static (TypeOfCollider, Vector2, float) Shape(Collider2D collider, RectF bounds) => collider switch
    {
        BoxCollider2D => (TypeOfCollider.Box, new Vector2(collider.Transform.LocalScale.X, collider.Transform.LocalScale.Y) * 0.5f, 0f),
        CircleCollider2D circle => (TypeOfCollider.Circle, Vector2.Zero, circle.Radius * System.MathF.Abs(circle.Transform.LossyScale.X)),
        _ => (TypeOfCollider.Unknown, new Vector2(System.MathF.Abs(bounds.Width), System.MathF.Abs(bounds.Height)) * 0.5f, 0f),
    };

    private static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            // Draws from the square around the circle and tries again outside it, which spreads
            // points evenly over the area: (0.9, 0.9) has a squared length of 1.62 and is redrawn.
            var p = new Vector2(RandomSource.Range(-1f, 1f), RandomSource.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
