/*
 * Wraps the construction of each board object in a template, so callers hold a recipe and get a
 * configured object when one is made. Ball takes the pop burst as an argument and passes it on, so
 * the burst must be made first.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Zephlings;

namespace Zephlings_temp;

/// <summary>The board's made-on-demand objects: a ball, a fence and the two bursts (a caught ball's pop, a lost heart's).</summary>
public static class BouncyTemplates
{
    public const int BALL_ORDER = 5;
    public const int FENCE_ORDER = -5;

    public static Template<BouncyBall> Ball(Template pop) => new("BouncyBall", () =>
    {
        GameObject obj = SceneBasics.SpriteObject("BouncyBall", BouncyArt.Ball(), Vector3.Zero, BALL_ORDER);
        obj.Layer = BouncyTuning.BALL_LAYER;
        CircleCollider2D body = obj.AddComponent<CircleCollider2D>();
        body.Radius = BouncyTuning.BALL_RADIUS;
        // As a trigger the ball passes through what it touches and only reports the overlap, which
        // BouncyBall uses to tell floor from creature. It has no rigid body here; Drop adds that.
        body.IsTrigger = true;
        BouncyBall ball = obj.AddComponent<BouncyBall>();
        ball.destroyParticles = pop;
        // BouncyBall compares these masks for equality with 1 << layer, so each must hold exactly
        // one layer's bit.
        ball.destroyLayer = 1 << BouncyTuning.FLOOR_LAYER;
        ball.animalLayer = 1 << BouncyTuning.ANIMAL_LAYER;
        return ball;
    });

    public static Template Fence() => new("BouncyFence", () =>
        SceneBasics.SpriteObject("Fence", BouncyArt.Fence(), new Vector3(0f, BouncyTuning.GROUND_Y - 0.4f, 0f), FENCE_ORDER));

    public static Template Pop() => ParticleTemplates.Make("BouncyPop", e =>
    {
        e.Bursts.Add(new ParticleBurst(0f, 16));
        e.Duration = 0.2f;
        e.StartLifetime = 0.5f;
        e.StartSpeed = 4f;
        e.SpeedSpread = 0.5f;
        e.Damping = 4f;
        e.SpreadAngle = 180f;
        e.StartSize = 0.3f;
        e.StartColor = ParticleTemplates.Shades(Palette.Cherry, Palette.Butter, Palette.Snow);
    });

    public static Template HeartBurst() => ParticleTemplates.Make("BouncyHeartBurst", e =>
    {
        e.Bursts.Add(new ParticleBurst(0f, 10));
        e.Duration = 0.2f;
        e.StartLifetime = 0.6f;
        e.StartSpeed = 2.5f;
        e.SpeedSpread = 0.4f;
        e.GravityModifier = 0.4f;
        e.SpreadAngle = 180f;
        e.StartSize = 0.3f;
        e.Texture = ParticleArt.Heart();
        e.StartColor = ParticleTemplates.Shades(Palette.Blush, Palette.Rose, Palette.Bubblegum);
    });
}
