/*
 * Assembles a bubble in code, ready to be given a look and sent flying. Make puts the tap
 * collider, the NamingBubbleSkin and the NamingBubble on one root object, with the picture and two
 * particle emitters as children. LOOKS feeds both the skin's sprites and the bubble's list of
 * colours.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The bubble template: a glossy bubble in one of its looks, a tap area, a pop of droplets and a sprinkle of stars.</summary>
public static class NamingBubbles
{
    public const float RADIUS = 0.85f;
    /// <summary>
    /// The picture sits two orders below the candidates and the particles one below, so both are
    /// drawn behind a candidate that comes out.
    /// </summary>
    public const int ORDER = NamingMachines.CANDIDATE_ORDER - 2;
    public const float FLOAT_AMPLITUDE = 0.1f;
    public const float FLOAT_SPEED = 2.5f;

    /// <summary>The looks: skin name, the bubble's tint and its stars' colour.</summary>
    public static readonly IReadOnlyList<(string Skin, Color Tint, Color Stars)> LOOKS =
    [
        ("pink", Palette.Bubblegum, Palette.Rose), ("blue", Palette.Sky, Palette.Sunny), ("mint", Palette.Mint, Palette.Butter),
        ("lilac", Palette.Lavender, Palette.Bubblegum), ("gold", Palette.Butter, Palette.Sky),
    ];

    public static NamingBubble Make()
    {
        var obj = new GameObject(nameof(NamingBubble));
        obj.AddComponent<CircleCollider2D>().Radius = RADIUS;
        // The picture is a child of its own, so the opening's swell and fade leave the root's
        // scale to the flight and press tweens.
        GameObject picture = SceneBasics.SpriteObject("Bubble", null, Vector3.Zero, ORDER, obj.Transform);
        NamingBubbleSkin skin = obj.AddComponent<NamingBubbleSkin>();
        skin.renderer = picture.GetComponent<SpriteRenderer>();
        var colors = new List<NamingBubble.SkinParticles>();
        // Both collections use the same name as their key; a look whose name is missing from skins
        // would leave the sprite unchanged in SetSkin.
        foreach ((string name, Color tint, Color stars) in LOOKS)
        {
            skin.skins[name] = NamingArt.Bubble(tint);
            colors.Add(new NamingBubble.SkinParticles(name, stars));
        }
        return obj.AttachComponent(new NamingBubble
        {
            skeletonAnimation = skin,
            colors = colors,
            explosionParticles = Particles(obj.Transform, 18, 3f, Gradient.Of(Color.White, Palette.Sky)),
            starParticles = Particles(obj.Transform, 8, 1.6f, Gradient.Of(Palette.Sunny, Palette.Sunny)),
            floatAmplitude = FLOAT_AMPLITUDE,
            floatSpeed = FLOAT_SPEED,
        });
    }

    /// <summary>
    /// Rate 0 and a single burst at time 0 mean that the whole count leaves at once, and only when
    /// Play is called. At speed 3 and a lifetime of 0.4 a droplet gets about 1.2 units away, past
    /// the bubble's 0.85 radius.
    /// </summary>
    private static ParticleEmitter Particles(Transform parent, int count, float speed, Gradient colours)
    {
        var obj = new GameObject("Particles", parent);
        ParticleEmitter emitter = obj.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.Loop = false;
        emitter.Duration = 0.5f;
        emitter.EmissionRate = 0f;
        emitter.Bursts.Add(new ParticleBurst(0f, count));
        emitter.SpreadAngle = 360f;
        emitter.StartSpeed = speed;
        emitter.StartLifetime = 0.4f;
        emitter.StartSize = 0.2f;
        emitter.StartColor = new ParticleColor(colours);
        emitter.SortingOrder = ORDER + 1;
        return emitter;
    }
}
