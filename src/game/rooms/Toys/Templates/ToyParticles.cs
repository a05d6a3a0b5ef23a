/*
 * Builds the templates of three looping particle effects, handing ParticleTemplates.Make a name
 * and a callback that fills in the emitter's settings. RideToyTemplates asks for the smoke while
 * assembling the treadmill, and for the foam and water while assembling the bathtub, then stores
 * the returned templates on those toys. Only the smoke takes a position; the bathtub has separate
 * pivot points for its two effects.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Particles;

namespace Zephlings;

/// <summary>The ride toys' particle effects: the overworked treadmill's smoke, and the bathtub's shampoo foam and shower.</summary>
public static class ToyParticles
{
    /// <summary>Grey-lilac puffs rising from <paramref name="at"/> in the toy.</summary>
    public static Template Smoke(Vector3 at) => ParticleTemplates.Make("TreadmillSmoke", e =>
    {
        e.Transform.LocalPosition = at;
        e.Loop = true;
        e.Duration = 1f;
        // Emission rate times lifetime gives the crowd on screen: 30 a second living 1.6 seconds
        // is about 48 puffs.
        e.EmissionRate = 30f;
        e.StartLifetime = 1.6f;
        e.StartSpeed = 1.6f;
        e.SpeedSpread = 0.4f;
        e.SpreadAngle = 35f;
        e.SpawnRadius = 0.2f;
        e.StartSize = 1.1f;
        e.GravityModifier = -0.05f;
        e.SizeOverLifetime = new Curve(new Keyframe(0f, 0.5f), new Keyframe(0.4f, 1.1f), new Keyframe(1f, 1.6f));
        e.StartColor = ParticleTemplates.Shades(Palette.Slate, Palette.InkSoft, Palette.Silver);
    });

    public static Template ShampooFoam() => ParticleTemplates.Make("ShampooFoam", e =>
    {
        e.Loop = true;
        e.Duration = 1f;
        e.EmissionRate = 12f;
        e.StartLifetime = 1.1f;
        e.StartSpeed = 0.6f;
        e.SpeedSpread = 0.5f;
        e.SpreadAngle = 80f;
        e.SpawnRadius = 0.45f;
        e.StartSize = 0.32f;
        // A slightly negative gravity lets the foam drift up instead of falling.
        e.GravityModifier = -0.03f;
        e.SizeOverLifetime = new Curve(new Keyframe(0f, 0.3f), new Keyframe(0.3f, 1f), new Keyframe(1f, 1.2f));
        e.StartColor = ParticleTemplates.Shades(Palette.Snow, Palette.Bubblegum, Palette.Lilac, Palette.Sky);
    });

    public static Template ShowerWater() => ParticleTemplates.Make("ShowerWater", e =>
    {
        e.Loop = true;
        e.Duration = 1f;
        e.EmissionRate = 30f;
        e.StartLifetime = 0.8f;
        e.StartSpeed = 1.4f;
        e.SpeedSpread = 0.3f;
        e.SpreadAngle = 18f;
        // The half turn less 15 degrees tips the spray over, and the positive gravity below pulls
        // it on down.
        e.ShapeRotation = new Vector3(0f, 0f, 165f);
        e.SpawnRadius = 0.1f;
        e.StartSize = 0.24f;
        e.GravityModifier = 0.6f;
        e.StartColor = ParticleTemplates.Shades(Palette.Cornflower, Palette.Sky, Palette.Aqua);
    });
}
