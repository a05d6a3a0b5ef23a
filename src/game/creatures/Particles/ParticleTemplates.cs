using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Every particle effect of the creatures, authored in one place: soft short-lived bursts in the palette's colours.
/// Each template is one emitter that plays once unless a caller loops it.
/// </summary>
public static class ParticleTemplates
{
    /// <summary>A ring of soft cloud puffs that swell and fade where a creature lands.</summary>
    public static Template Poof() => Make("Poof", PoofLook);

    private static void PoofLook(ParticleEmitter e)
    {
        e.Bursts.Add(new ParticleBurst(0f, 20));
        e.Duration = 0.2f;
        e.StartLifetime = 0.6f;
        e.StartSpeed = 3.6f;
        e.SpeedSpread = 0.5f;
        e.Damping = 5f;
        e.SpreadAngle = 100f;
        e.SpawnRadius = 0.7f;
        e.StartSize = 0.85f;
        e.SizeOverLifetime = new Curve(new Keyframe(0f, 0.4f), new Keyframe(0.25f, 1.1f), new Keyframe(1f, 1.35f));
        e.StartColor = Shades(Palette.Snow, Palette.Rose, Palette.Lavender, Palette.Sky, Palette.Snow);
    }

    /// <summary>A little fountain of gold and pink stars when a creature is picked up.</summary>
    public static Template PickupStars() => Make("PickupStars", PickupStarsLook);

    private static void PickupStarsLook(ParticleEmitter e)
    {
        e.Bursts.Add(new ParticleBurst(0f, 8));
        e.Duration = 0.2f;
        e.StartLifetime = 0.7f;
        e.StartSpeed = 3.5f;
        e.SpeedSpread = 0.4f;
        e.GravityModifier = 0.5f;
        e.SpreadAngle = 50f;
        e.StartSize = 0.35f;
        e.Texture = ParticleArt.Star();
        e.SizeOverLifetime = Shrink();
        e.StartColor = Shades(Palette.Gold, Palette.Butter, Palette.Bubblegum);
    }

    /// <summary>The big star burst of a creature growing up.</summary>
    public static Template StarsExplode() => Make("StarsExplode", StarsExplodeLook);

    private static void StarsExplodeLook(ParticleEmitter e)
    {
        e.Bursts.Add(new ParticleBurst(0f, 26));
        e.Duration = 0.3f;
        e.StartLifetime = 1.1f;
        e.StartSpeed = 5f;
        e.SpeedSpread = 0.6f;
        e.Damping = 2f;
        e.GravityModifier = 0.15f;
        e.SpreadAngle = 180f;
        e.StartSize = 0.45f;
        e.Texture = ParticleArt.Star();
        e.SizeOverLifetime = Shrink();
        e.StartColor = Shades(Palette.Gold, Palette.Sunny, Palette.Bubblegum, Palette.Aqua, Palette.Lavender);
    }

    /// <summary>A steady trickle of twinkling dots while a creature dances.</summary>
    public static Template Sparkles() => Make("Sparkles", SparklesLook);

    private static void SparklesLook(ParticleEmitter e)
    {
        e.Loop = true;
        e.Duration = 1f;
        e.EmissionRate = 9f;
        e.StartLifetime = 0.9f;
        e.StartSpeed = 0.9f;
        e.SpeedSpread = 0.6f;
        e.SpreadAngle = 70f;
        e.SpawnRadius = 0.9f;
        e.StartSize = 0.22f;
        e.SizeOverLifetime = new Curve(new Keyframe(0f, 0.2f), new Keyframe(0.25f, 1.2f), new Keyframe(1f, 0f));
        e.StartColor = Shades(Palette.Snow, Palette.Butter, Palette.Aqua, Palette.Rose);
    }

    /// <summary>Hearts that float up from a creature in love.</summary>
    public static Template Hearts() => Make("Hearts", HeartsLook);

    private static void HeartsLook(ParticleEmitter e)
    {
        e.Bursts.Add(new ParticleBurst(0f, 3));
        e.Bursts.Add(new ParticleBurst(0.35f, 2));
        e.Duration = 0.8f;
        e.StartLifetime = 1.2f;
        e.StartSpeed = 1.4f;
        e.SpeedSpread = 0.3f;
        e.Damping = 0.8f;
        e.SpreadAngle = 30f;
        e.SpawnRadius = 0.3f;
        e.StartSize = 0.4f;
        e.Texture = ParticleArt.Heart();
        e.SizeOverLifetime = new Curve(new Keyframe(0f, 0.3f), new Keyframe(0.2f, 1.1f), new Keyframe(0.35f, 1f), new Keyframe(1f, 0.8f));
        e.StartColor = Shades(Palette.Blush, Palette.Bubblegum, Palette.Rose);
    }

    /// <summary>Crumbs that tumble from a munching mouth.</summary>
    public static Template Crumbs() => Make("Crumbs", CrumbsLook);

    private static void CrumbsLook(ParticleEmitter e)
    {
        e.Loop = true;
        e.Duration = 0.5f;
        e.EmissionRate = 12f;
        e.StartLifetime = 0.6f;
        e.StartSpeed = 1.6f;
        e.SpeedSpread = 0.5f;
        e.GravityModifier = 0.9f;
        e.SpreadAngle = 60f;
        e.StartSize = 0.13f;
        e.SizeOverLifetime = Shrink();
        e.StartColor = Shades(Palette.Cocoa, Palette.Ginger, Palette.Cream);
    }

    /// <summary>A creature's animation-bound emitter made of one of the looks above.</summary>
    public static Template<UnicornParticleSystem> ForCreature(string name, System.Action<ParticleEmitter> look, bool fadeQuickly) =>
        new(name, () =>
        {
            GameObject obj = Emitter(name, look);
            UnicornParticleSystem system = obj.AddComponent<UnicornParticleSystem>();
            system.particles = obj.GetComponent<ParticleEmitter>();
            system.decreaseLifetime = fadeQuickly;
            system.lifetimeDecreaseRate = FADE_RATE;
            return system;
        });

    /// <summary>Stopped creature emitters keep this share of their particles' time, relative to a full life.</summary>
    public const float FADE_RATE = 0.3f;

    public static readonly System.Action<ParticleEmitter> SparklesOfDance = SparklesLook;

    public static readonly System.Action<ParticleEmitter> HeartsOfLove = HeartsLook;

    /// <summary>A one-emitter template that plays once when asked, drawn at <see cref="ORDER"/>, with <paramref name="look"/> applied.</summary>
    public static Template Make(string name, System.Action<ParticleEmitter> look) => new(name, () => Emitter(name, look));

    private static GameObject Emitter(string name, System.Action<ParticleEmitter> look)
    {
        var obj = new GameObject(name);
        OneShot(obj, ORDER, look);
        return obj;
    }

    /// <summary>An emitter on <paramref name="obj"/> that plays once when asked, drawn at <paramref name="order"/>, with <paramref name="look"/> applied.</summary>
    public static ParticleEmitter OneShot(GameObject obj, int order, System.Action<ParticleEmitter> look)
    {
        ParticleEmitter e = obj.AddComponent<ParticleEmitter>();
        e.Loop = false;
        e.PlayOnAwake = false;
        e.EmissionRate = 0f;
        e.SortingOrder = order;
        look(e);
        return e;
    }

    /// <summary>Drawn above the room's objects, below the front toys.</summary>
    public const int ORDER = 15;

    private static Curve Shrink() => new(new Keyframe(0f, 1f), new Keyframe(0.7f, 0.85f), new Keyframe(1f, 0f));

    public static Gradient Shades(params Color[] colors)
    {
        var g = new Gradient();
        for (int i = 0; i < colors.Length; i++) g.AddColor(colors.Length == 1 ? 0f : i / (float)(colors.Length - 1), colors[i]);
        return g;
    }
}
