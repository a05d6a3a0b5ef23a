/*
 * Assembles the epic moment in code: one object carries the lighting, the effects and EpicMoment,
 * with the spotlight and star sprites under it. Build works from the inside out, so each component
 * exists before it is handed to the one that drives it, and returns EpicMoment for the caller to
 * start. Burst is a particle recipe that FeedbackPlacer uses too.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>Builds the epic moment with its star, spotlight, glow and burst; the star's timings and sway are authored here.</summary>
public static class EpicPlacer
{
    public const int SPOTLIGHT_ORDER = -40;
    public const int STAR_ORDER = 30;
    public static readonly Vector3 STAR_AT = new(0f, 0.3f, 1f);
    public static readonly Vector3 SPOTLIGHT_AT = new(0f, StageLayout.FLOOR_TOP - 0.6f, 4f);
    public const float STAR_SCALE = 0.8f;
    public const float SHOW_STAR_TIME = 0.6f;
    public const float HIDE_STAR_TIME = 0.25f;
    public const float SWAY_SPEED = 5f;
    public const float SWAY_AMOUNT = 0.25f;
    /// <summary>
    /// Added per correct tap: ten taps take the star from 0.8 to about 1.6, which is MAX_SIZE.
    /// </summary>
    public const float GROWTH = 0.08f;
    public const float MAX_SIZE = 1.6f;
    public const float LIGHTING_TIME = 0.6f;
    public const int GLOW_COUNT = 10;
    public const float GLOW_SPEED = 1.5f;
    public const int BURST_COUNT = 40;
    public const float BURST_SPEED = 5f;
    public const float SPARKLE_LIFE = 0.8f;

    public static EpicMoment Build(StagePlacer.Stage stage, Timer timer)
    {
        var obj = new GameObject(nameof(EpicMoment));
        EpicMomentLighting lighting = obj.AddComponent<EpicMomentLighting>();
        lighting.charactersLighting = SceneBasics.SpriteObject("Spotlight", EpicArt.Spotlight(), SPOTLIGHT_AT, SPOTLIGHT_ORDER, obj.Transform).GetComponent<SpriteRenderer>();
        lighting.lightingTime = LIGHTING_TIME;

        GameObject star = SceneBasics.SpriteObject("Star", EpicArt.Star(), STAR_AT, STAR_ORDER, obj.Transform);
        // Has to be set before OnStart of EpicMomentEffects runs, because that records this scale
        // as the size to return to.
        star.Transform.LocalScale = new Vector3(STAR_SCALE);
        EpicMomentEffects effects = obj.AddComponent<EpicMomentEffects>();
        effects.lightingEffects = lighting;
        effects.star = star.GetComponent<SpriteRenderer>();
        effects.starTransform = star.Transform;
        // Both emitters are objects of their own, placed once at the star's position, so they
        // don't follow its sway or its scale.
        effects.starLightFX = Burst("StarGlow", star.Transform.Position, GLOW_COUNT, GLOW_SPEED, STAR_ORDER + 1);
        effects.starExplosionFX = Burst("StarBurst", star.Transform.Position, BURST_COUNT, BURST_SPEED, STAR_ORDER + 1);
        effects.showStarTime = SHOW_STAR_TIME;
        effects.hideStarTime = HIDE_STAR_TIME;
        effects.speed = SWAY_SPEED;
        effects.amount = SWAY_AMOUNT;
        effects.increaseInterval = GROWTH;
        effects.maxIncrease = MAX_SIZE;
        effects.starExplosionSound = new[] { SoundBank.Sound(Sounds.Sparkles), SoundBank.Sound(Sounds.DanceCrowdCheer) };
        // The star stands at depth 1; the coins get the same x and y but depth 0.
        effects.explosionController = CoinsPlacer.Build(star.Transform.Position with { Z = 0f });

        EpicMoment epic = obj.AddComponent<EpicMoment>();
        epic.effects = effects;
        epic.charactersController = stage.Characters;
        epic.cameraController = stage.Camera;
        epic.timer = timer;
        epic.startSoundEffects = new[] { SoundBank.Sound(Sounds.Sparkles) };
        return epic;
    }

    /// <summary>One burst of soft sparkles out in every direction, played on demand.</summary>
    public static ParticleEmitter Burst(string name, Vector3 at, int count, float speed, int order)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        return ParticleTemplates.OneShot(obj, order, e =>
        {
            // Outlasts the sparkles by 0.2: they all leave at time 0 and live 0.8, so a duration
            // of 1 covers them.
            e.Duration = SPARKLE_LIFE + 0.2f;
            e.Bursts.Add(new ParticleBurst(0f, count));
            e.SpreadAngle = 360f;
            e.StartSpeed = speed;
            // Scales with the speed, so slow and fast bursts look equally ragged: 5 gives about
            // 1.67, 1.5 gives 0.5.
            e.SpeedSpread = speed / 3f;
            e.StartLifetime = SPARKLE_LIFE;
            e.StartSize = 0.25f;
            e.StartColor = ParticleTemplates.Shades(Palette.Snow, Palette.Butter, Palette.Sunny, Palette.Rose);
        });
    }
}
