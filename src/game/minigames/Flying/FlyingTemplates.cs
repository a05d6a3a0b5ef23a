/*
 * Builds the flight's objects in code, as templates whose factories put the components together.
 * Clouds, obstacles and coins carry a ScrollAcrossScript, which does nothing until its Init is
 * called, so whoever spawns one has to do that. The tags and layers set here decide what
 * FlyingUnicornController, CoinAtractor and DestructionLaser react to. The obstacles share one
 * builder and the bursts another, so a change there reaches all of their kinds.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The flight's made-on-demand objects: a cloud, the obstacles, a coin, the timed-effect object, shards and bursts.</summary>
public static class FlyingTemplates
{
    /// <summary>
    /// The picture starts as null because ScrollAcrossScript.Init fills it in, and only when
    /// isCloud is true; the script is returned so that a spawner can call Init directly.
    /// </summary>
    public static Template<ScrollAcrossScript> Cloud() => new("FlyingCloud", () =>
    {
        GameObject obj = SceneBasics.SpriteObject("Cloud", null, Vector3.Zero, FlyingTuning.CLOUD_ORDER);
        ScrollAcrossScript scroll = obj.AddComponent<ScrollAcrossScript>();
        scroll.isCloud = true;
        return scroll;
    });

    public static Template<TemporaryEffect> Timed() => new("FlyingTimedEffect", () => new GameObject("TimedEffect").AddComponent<TemporaryEffect>());

    public static Template[] Obstacles() => new[]
    {
        Obstacle<ObstacleInitialization>("CandyBar", FlyingArt.CandyBar(), new Vector2(2.6f, 0.65f), circle: false),
        Obstacle<RotatingObstacleInitialization>("SpinningBar", FlyingArt.CandyBar(), new Vector2(3.2f, 0.6f), circle: false),
        Obstacle<SlidingObstacle>("Jelly", FlyingArt.Jelly(), new Vector2(1.5f, 1.5f), circle: true),
    };

    /// <summary>
    /// An obstacle: a root that scrolls and sets it up, and a child carrying the collider (one unit a side, or a
    /// unit wide circle) scaled to <paramref name="size"/>, with the picture fitted to the same unit.
    /// </summary>
    private static Template Obstacle<T>(string name, Sprite picture, Vector2 size, bool circle) where T : ObstacleInitialization, new() => new("Flying" + name, () =>
    {
        var root = new GameObject(name) { Tag = ObstacleInitialization.TAG, Layer = FlyingTuning.OBSTACLE_LAYER };
        root.AddComponent<ScrollAcrossScript>();
        var shape = new GameObject("Shape", root.Transform) { Tag = ObstacleInitialization.TAG, Layer = FlyingTuning.OBSTACLE_LAYER };
        // The collider is one unit across, so this scale is its real size: 2.6 by 0.65 for the
        // candy bar. StarPowerUp.Shape halves the same scale to scatter the shards, so a box of
        // another Size would put them in the wrong place.
        shape.Transform.LocalScale = new Vector3(size, 1f);
        if (circle) shape.AddComponent<CircleCollider2D>().Radius = 0.5f;
        else shape.AddComponent<BoxCollider2D>().Size = Vector2.One;
        GameObject art = SceneBasics.SpriteObject("Picture", picture, Vector3.Zero, FlyingTuning.OBSTACLE_ORDER, shape.Transform);
        // Dividing by the picture's own size makes it one unit each way before the shape's scale
        // stretches it: a picture 4 units wide ends up 4 / 4 * 2.6 = 2.6 wide.
        art.Transform.LocalScale = new Vector3(1f / picture.Size.X, 1f / picture.Size.Y, 1f);
        T setup = root.AddComponent<T>();
        setup.child = shape.Transform;
        if (setup is SlidingObstacle sliding) sliding.curve = FlyingTuning.Bob();
        return root;
    });

    public static Template Coin() => new("FlyingCoin", () =>
    {
        GameObject obj = SceneBasics.SpriteObject("Coin", RoomArt.Coin(), Vector3.Zero, FlyingTuning.COLLECT_ORDER);
        obj.Tag = FlyingUnicornController.COIN_TAG;
        obj.Layer = FlyingTuning.COLLECT_LAYER;
        obj.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        CircleCollider2D area = obj.AddComponent<CircleCollider2D>();
        // The object's scale shrinks the radius too, so it is divided out first: 0.4 / 0.55 is
        // about 0.727, and 0.727 * 0.55 gives 0.4 units in the world.
        area.Radius = FlyingTuning.COIN_RADIUS / 0.55f;
        area.IsTrigger = true;
        obj.AddComponent<ScrollAcrossScript>();
        return obj;
    });

    public static Template Shard() => new("FlyingShard", () =>
    {
        GameObject obj = SceneBasics.SpriteObject("Shard", FlyingArt.Shard(), Vector3.Zero, FlyingTuning.OBSTACLE_ORDER + 1);
        obj.Layer = FlyingTuning.DEBRIS_LAYER;
        obj.AddComponent<BoxCollider2D>().Size = FlyingArt.Shard().Size;
        obj.AddComponent<Rigidbody2D>().Mass = 0.1f;
        // The shard books its own removal while it is being made, so StarPowerUp can throw it out
        // and forget it.
        GameObject.Destroy(obj, FlyingTuning.SHARD_LIFE);
        return obj;
    });

    public static Template CoinBurst() => Burst("FlyingCoinBurst", ParticleArt.Star(), Palette.Gold, Palette.Sunny, Palette.Snow);

    public static Template PowerUpBurst() => Burst("FlyingPowerUpBurst", ParticleArt.Star(), Palette.Aqua, Palette.Bubblegum, Palette.Sunny);

    private static Template Burst(string name, Texture texture, params Color[] colors) => ParticleTemplates.Make(name, e =>
    {
        e.Bursts.Add(new ParticleBurst(0f, 12));
        e.Duration = 0.2f;
        e.StartLifetime = 0.5f;
        e.StartSpeed = 3f;
        e.SpeedSpread = 0.5f;
        e.Damping = 4f;
        e.SpreadAngle = 180f;
        e.StartSize = 0.3f;
        e.Texture = texture;
        e.StartColor = ParticleTemplates.Shades(colors);
    });
}
