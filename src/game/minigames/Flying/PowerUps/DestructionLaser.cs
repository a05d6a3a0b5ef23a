using System.Numerics;
using Engine.Loop;
using Engine.Physics;

namespace Zephlings;

/// <summary>Shoots to the right at intervals: the first obstacle within reach is destroyed and counted as a coin.</summary>
public sealed class DestructionLaser : LineRendererController
{
    public const float REACH = 10f;
    public static readonly Vector3 MISS = new(100f, 0f, 0f);

    public float shootingInterval { get; set; }
    public float shootingTimer { get; private set; }

    /// <summary>Scene data: the layers an obstacle can be on.</summary>
    public int obstacleMask { get; set; } = LayerMatrix.ALL_LAYERS;

    public override void UpdateCall()
    {
        shootingTimer += Time.DeltaTime;
        if (shootingTimer < shootingInterval) return;
        shootingTimer = 0f;
        Shoot();
    }

    public void Shoot()
    {
        Vector2 from = new(Transform.Position.X, Transform.Position.Y);
        if (Physics2D.Raycast(from, Vector2.UnitX, out RaycastHit2D hit, REACH, obstacleMask) && hit.Collider.CompareTag(ObstacleInitialization.TAG))
        {
            DrawLineToPoint(new Vector3(hit.Point, 0f));
            FlyingGameManager.Instance?.CoinCollected(StarPowerUp.ObstacleOf(hit.Collider));
            return;
        }
        DrawLineToPoint(Transform.Position + MISS);
    }
}
