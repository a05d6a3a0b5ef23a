using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The animation-bound emitters every grown creature carries: sparkles while it dances and hearts when it first
/// falls for its room. Every kind gets the same two; a kind's own emitters join its entry here.
/// </summary>
public static class CreatureParticleLists
{
    public static readonly Vector3 SPARKLES_AT = new(0f, 1.3f, -0.05f);
    public static readonly Vector3 HEARTS_AT = new(0f, 2.4f, -0.05f);

    private static readonly ZephlingAnimation[] dances =
    {
        ZephlingAnimation.RandomDance, ZephlingAnimation.DanceMove01, ZephlingAnimation.DanceMove02, ZephlingAnimation.DanceMove03,
        ZephlingAnimation.DanceMove04, ZephlingAnimation.DanceMove05, ZephlingAnimation.DanceJump01, ZephlingAnimation.DanceJump02,
        ZephlingAnimation.DanceJump03, ZephlingAnimation.DanceJump04, ZephlingAnimation.DanceJump05, ZephlingAnimation.DanceStatic01,
        ZephlingAnimation.DanceStatic02, ZephlingAnimation.DanceStatic03, ZephlingAnimation.DanceStatic04, ZephlingAnimation.DanceStatic05,
    };

    /// <summary>A controller under <paramref name="visual"/> with an entry for every kind.</summary>
    public static UnicornParticlesController Attach(GameObject visual)
    {
        UnicornParticlesController controller = visual.AddComponent<UnicornParticlesController>();
        foreach (UnicornTypes kind in Enum.GetValues<UnicornTypes>())
        {
            if (kind == UnicornTypes.None) continue;
            controller.particles.Add(new UnicornParticles { unicornType = kind, animParticles = Of(visual.Transform) });
        }
        return controller;
    }

    private static List<UnicornAnimationParticles> Of(Transform parent) => new()
    {
        new UnicornAnimationParticles
        {
            psPrefab = ParticleTemplates.ForCreature("DanceSparkles", ParticleTemplates.SparklesOfDance, true),
            particlesParent = parent,
            particlesPos = SPARKLES_AT,
            anims = { Animations.Dance },
            zephlingAnims = new List<ZephlingAnimation>(dances),
        },
        new UnicornAnimationParticles
        {
            psPrefab = ParticleTemplates.ForCreature("LoveHearts", ParticleTemplates.HeartsOfLove, false),
            particlesParent = parent,
            particlesPos = HEARTS_AT,
            anims = { Animations.InLove },
            // No concrete animation is ever None, so only the love request starts the hearts; an empty list
            // would start them with every concrete animation.
            zephlingAnims = { ZephlingAnimation.None },
        },
    };
}
