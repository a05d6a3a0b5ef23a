/*
 * Holds the flight's numbers in one place; FlyingTemplates and PowerUpTemplates copy many of them
 * into the objects they build. The curves come from methods, so each caller gets its own instance.
 */
using System.Numerics;
using Engine.Animation;

namespace Zephlings;

/// <summary>The flight's authored values: speeds and spawn distances, the flyer's forces, the power-ups' weights and times, layers.</summary>
public static class FlyingTuning
{
    public const float SPAWN_CHANCE = 60f;
    public const float SPAWNING_TIME_STEP = 2.5f;
    public static readonly Vector3 SPAWN_OFFSET = new(1.5f, 0f, 0f);
    public const float MAX_GAME_TIME = 90f;
    public const int LIVES = 3;

    /// <summary>From 3 to 9 units a second over the run.</summary>
    public static Curve SpeedCurve() => new(new Keyframe(0f, 0.3f, 0f, 0.6f), new Keyframe(1f, 0.9f, 0.6f, 0f));

    public static readonly Vector3 FLYER_AT = new(-5f, 0f, 0f);
    public const float FLYER_SCALE = 0.5f;
    public const float FLYER_RADIUS = 0.55f;
    public static readonly Vector2 FLYER_CENTRE = new(0f, 0.6f);
    public const float LIFT = 22f;
    public const float GRAVITY_MULTIPLIER = 1.6f;
    public const float MAX_VELOCITY = 6f;

    /// <summary>
    /// The five weights add up to 10, so a draw in proportion to them gives the crown 3 in 10 and
    /// the life 1 in 10; changing one shifts every share.
    /// </summary>
    public const int STAR_WEIGHT = 2;
    public const int CROWN_WEIGHT = 3;
    public const int LASER_WEIGHT = 2;
    public const int DIAMOND_WEIGHT = 2;
    public const int LIFE_WEIGHT = 1;
    public const float STAR_TIME = 5f;
    public const float CROWN_TIME = 6f;
    public const float LASER_TIME = 6f;
    public const float DIAMOND_TIME = 5f;
    public const float STAR_STRENGTH = 1f;
    public const int STAR_SHARDS = 12;
    public const float SHARD_LIFE = 1.5f;
    public const float ATTRACTOR_RADIUS = 3f;
    public const float ATTRACTOR_FORCE = 1.5f;
    /// <summary>
    /// CoinAtractor moves a coin at force * (gravity / distance)², so with 1.5 and 2 that is 1.5
    /// units a second at distance 2 and 6 at distance 1.
    /// </summary>
    public const float ATTRACTOR_GRAVITY = 2f;
    public const float LASER_PULSE = 0.15f;
    public const float LASER_INTERVAL = 0.6f;
    public const float LASER_WIDTH = 0.12f;
    public static readonly Vector3 LASER_AT = new(0.5f, 0.6f, 0f);
    public const float BOB_SPEED = 1f;
    /// <summary>
    /// Works as a top speed, not a distance: BasePowerUp gets 1.5 * (1 - 0.5) * 2 = 1.5 units a
    /// second at the curve's peak.
    /// </summary>
    public const float BOB_HEIGHT = 1.5f;

    /// <summary>A slow up and down: rising through the middle of each second, sinking at its ends.</summary>
    public static Curve Bob()
    {
        // Readers let their timers grow without end, so the curve must loop, and its equal first
        // and last values keep the loop free of jumps.
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)) { PostWrap = CurveWrap.Loop };
        return curve;
    }

    public const float POWER_UP_RADIUS = 0.55f;
    public const float COIN_RADIUS = 0.4f;

    public const int PLAYER_LAYER = 14;
    public const int OBSTACLE_LAYER = 15;
    public const int COLLECT_LAYER = 16;
    public const int DEBRIS_LAYER = 17;

    public const int CLOUD_ORDER = -20;
    public const int OBSTACLE_ORDER = 0;
    public const int COLLECT_ORDER = 4;
    public const int FLYER_ORDER = 10;
    public const int LASER_ORDER = 12;
}
