/*
 * Describes the power-ups the flight can draw and the helpers that two of them place on the flyer.
 * All pairs each template with its weight, and Make builds the parts they share before handing the
 * new component to a setup callback for its own values. The crown and the laser get their helper's
 * template there, and make the helper only when they are applied.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The five power-ups with their weights, and what the timed ones put on the flyer: the attractor and the laser.</summary>
public static class PowerUpTemplates
{
    public static List<PowerUp> All() => new()
    {
        new(Make<StarPowerUp>("Star", FlyingArt.Star(), Palette.Sunny, FlyingTuning.STAR_TIME, star =>
        {
            star.strength = FlyingTuning.STAR_STRENGTH;
            star.amountOfParticles = FlyingTuning.STAR_SHARDS;
            star.particle = FlyingTemplates.Shard();
        }), FlyingTuning.STAR_WEIGHT),
        new(Make<CrownPowerUp>("Crown", FlyingArt.Crown(), Palette.Gold, FlyingTuning.CROWN_TIME, crown => crown.coinAtractor = Attractor()), FlyingTuning.CROWN_WEIGHT),
        new(Make<LaserPowerUp>("Laser", FlyingArt.Laser(), Palette.Bubblegum, FlyingTuning.LASER_TIME, laser => laser.laser = Laser()), FlyingTuning.LASER_WEIGHT),
        new(Make<DiamondPowerUp>("Diamond", FlyingArt.Diamond(), Palette.Aqua, FlyingTuning.DIAMOND_TIME, _ => { }), FlyingTuning.DIAMOND_WEIGHT),
        new(Make<LifePowerUp>("Life", FlyingArt.Heart(), Palette.Blush, 0f, _ => { }), FlyingTuning.LIFE_WEIGHT),
    };

    /// <summary>
    /// The callback runs inside the factory, after the shared values are set, so it can override
    /// them. The life passes a duration of 0 because its ApplyPowerUp acts at once and never reads
    /// it.
    /// </summary>
    private static Template Make<T>(string name, Sprite icon, Color glow, float duration, System.Action<T> setUp) where T : BasePowerUp, new() =>
        new("FlyingPowerUp" + name, () =>
        {
            GameObject obj = SceneBasics.SpriteObject(name + "PowerUp", FlyingArt.Glow(name, glow), Vector3.Zero, FlyingTuning.COLLECT_ORDER);
            obj.Tag = FlyingUnicornController.POWER_UP_TAG;
            obj.Layer = FlyingTuning.COLLECT_LAYER;
            SceneBasics.SpriteObject("Icon", icon, Vector3.Zero, FlyingTuning.COLLECT_ORDER + 1, obj.Transform).Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            CircleCollider2D area = obj.AddComponent<CircleCollider2D>();
            area.Radius = FlyingTuning.POWER_UP_RADIUS;
            // A trigger reports overlaps rather than collisions, which is how the flyer's
            // OnOverlapEnter picks it up without being bumped.
            area.IsTrigger = true;
            // Scrolling changes only x and the bobbing only y, both by adding to the position, so
            // the two scripts can share one transform.
            obj.AddComponent<ScrollAcrossScript>();
            T power = obj.AddComponent<T>();
            power.movementCurve = FlyingTuning.Bob();
            power.movementSpeed = FlyingTuning.BOB_SPEED;
            power.curveMultiplier = FlyingTuning.BOB_HEIGHT;
            power.powerUpDuration = duration;
            setUp(power);
            return obj;
        });

    /// <summary>
    /// The crown's pull: a trigger area on a body of its own, so the coins it reaches are pulled, not collected by
    /// the flyer it rides on.
    /// </summary>
    public static Template<CoinAtractor> Attractor() => new("FlyingCoinAttractor", () =>
    {
        // Left without a coin or power-up tag, so the flyer's OnOverlapEnter ignores it even
        // though it shares their layer.
        var obj = new GameObject("CoinAttractor") { Layer = FlyingTuning.COLLECT_LAYER };
        CircleCollider2D area = obj.AddComponent<CircleCollider2D>();
        area.Radius = FlyingTuning.ATTRACTOR_RADIUS;
        area.IsTrigger = true;
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        // With gravity on, the body would fall away from the flyer it has to ride on.
        body.GravityScale = 0f;
        CoinAtractor attractor = obj.AddComponent<CoinAtractor>();
        attractor.force = FlyingTuning.ATTRACTOR_FORCE;
        attractor.gravityForce = FlyingTuning.ATTRACTOR_GRAVITY;
        return attractor;
    });

    public static Template<DestructionLaser> Laser() => new("FlyingDestructionLaser", () =>
    {
        var obj = new GameObject("Laser");
        // LaserPowerUp.Attach sets no position, unlike the crown's, so the offset from the flyer
        // is given here.
        obj.Transform.LocalPosition = FlyingTuning.LASER_AT;
        LineRenderer line = obj.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = FlyingTuning.LASER_WIDTH;
        line.SortingOrder = FlyingTuning.LASER_ORDER;
        DestructionLaser laser = obj.AddComponent<DestructionLaser>();
        laser.color = Palette.Bubblegum;
        laser.pulseDuration = FlyingTuning.LASER_PULSE;
        laser.shootingInterval = FlyingTuning.LASER_INTERVAL;
        // A mask has one bit for each layer, here 1 << 15. Coins and power-ups are on layer 16, so
        // they do not stop the ray before it reaches an obstacle.
        laser.obstacleMask = 1 << FlyingTuning.OBSTACLE_LAYER;
        return laser;
    });
}
