using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>The coin burst's templates and the invisible stage floor and walls the coins land between; its values are authored here.</summary>
public static class CoinsPlacer
{
    public const int COIN_ORDER = 45;
    public const float COIN_SCALE = 0.42f;
    public const float FLYING_SCALE = 0.3f;
    public const float COIN_RADIUS = 0.5f;
    public const float FORCE = 9f;
    public const float RADIUS = 4f;
    public const float SPEED = 14f;
    public const float WALL_X = 7f;
    public static readonly Vector3[] SPOTS =
    {
        new(-1.2f, 0.4f, 0f), new(-0.6f, 0.9f, 0f), new(0f, 0.5f, 0f), new(0.6f, 0.9f, 0f), new(1.2f, 0.4f, 0f),
        new(-0.9f, -0.2f, 0f), new(-0.3f, 0.1f, 0f), new(0.3f, 0.1f, 0f), new(0.9f, -0.2f, 0f), new(0f, 1.3f, 0f),
    };

    public static CoinsExplosionController Build(Vector3 burstAt)
    {
        var obj = new GameObject(nameof(CoinsExplosionController));
        obj.Transform.Position = burstAt;
        CoinsExplosionController controller = obj.AddComponent<CoinsExplosionController>();
        controller.explosionPrefab = new Template<CoinsExplosion>(nameof(CoinsExplosion), Explosion);
        Bound(obj.Transform, "CoinFloor", new Vector3(0f, StageLayout.FLOOR_TOP - 0.5f, 0f), new Vector3(2f * WALL_X, 1f, 4f));
        Bound(obj.Transform, "CoinWallLeft", new Vector3(-WALL_X, 2f, 0f), new Vector3(1f, 12f, 4f));
        Bound(obj.Transform, "CoinWallRight", new Vector3(WALL_X, 2f, 0f), new Vector3(1f, 12f, 4f));
        return controller;
    }

    private static void Bound(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var wall = new GameObject(name, parent);
        wall.Transform.Position = at;
        wall.AddComponent<BoxCollider>().Size = size;
    }

    private static CoinsExplosion Explosion()
    {
        var obj = new GameObject(nameof(CoinsExplosion));
        CoinsExplosion explosion = obj.AddComponent<CoinsExplosion>();
        var spots = new CoinsExplosion.Position[SPOTS.Length];
        for (int i = 0; i < SPOTS.Length; i++)
        {
            var spot = new GameObject("Spot", obj.Transform);
            spot.Transform.LocalPosition = SPOTS[i];
            spots[i] = new CoinsExplosion.Position(spot.Transform);
        }
        explosion.positions = spots;
        explosion.coinPrefab = new Template<ClickableCoin>(nameof(ClickableCoin), Coin);
        explosion.expForce = FORCE;
        explosion.expRadius = RADIUS;
        explosion.coinsMoveSpeed = SPEED;
        explosion.coinsSound = SoundBank.Sound(Sounds.CoinPickUp);
        explosion.moveCoinsScale = new Vector3(FLYING_SCALE);
        return explosion;
    }

    private static ClickableCoin Coin()
    {
        GameObject obj = SceneBasics.SpriteObject(nameof(ClickableCoin), RoomArt.Coin(), Vector3.Zero, COIN_ORDER);
        obj.Transform.LocalScale = new Vector3(COIN_SCALE);
        ClickableCoin coin = obj.AddComponent<ClickableCoin>();
        coin.coinCollider = obj.AddComponent<SphereCollider>();
        coin.coinCollider.Radius = COIN_RADIUS * 1.5f;
        coin.rb = obj.AddComponent<Rigidbody>();
        // Upright, but free to move in depth: a body held in depth and in every turn has no give along a contact's
        // depth tangent, and the solver now and then answered a coin lying against the wall or another coin with
        // a non-finite speed. Every collider here stands at depth 0, and a coin takes back any drift from it each step.
        coin.rb.Constraints = RigidbodyConstraints.FreezeRotation;
        coin.rb.Interpolate = true;
        coin.coinValue = 1;
        return coin;
    }
}
