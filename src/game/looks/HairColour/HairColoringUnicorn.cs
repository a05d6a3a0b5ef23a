/*
 * Carries the creature through a salon visit by passing each step to its skin, animator and
 * sparkles. Init dresses it and starts the entrance, after which StartAnimationCompleted sets it
 * idle and raises OnAnimalAppear. A spray begins with BeginApplyColor and ends either in
 * StopApplyingColor, which leaves the hair colour alone, or in CompleteApplyColor, which changes
 * it. HairColor.Default means washing out, so it selects the removal moods instead of the shake
 * and the reaction.
 */
using System;
using Engine.Animation;
using Engine.Audio;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The salon's creature: it hops in wearing its saved look, shakes its hair while sprayed and sparkles in its new colour.</summary>
public sealed class HairColoringUnicorn : Behaviour
{
    /// <summary>The coloured sparkles of an applied colour and their sound.</summary>
    public sealed class ColorParticles
    {
        public ParticleEmitter? particles { get; set; }

        public AudioClip? sfx { get; set; }
    }

    public const float PARTICLE_ALPHA_START = 0.25f;
    public const float PARTICLE_ALPHA_END = 0.6f;

    private Action? onAnimalAppear;

    /// <summary>Scene data.</summary>
    public UnicornSkinController? unicornSkin { get; set; }

    public SceneStartUnicornAnim? startAnimations { get; set; }

    public HairColoringUnicornAnimator? unicornAnimator { get; set; }

    public ColorParticles colorParticles { get; } = new();

    public UnicornTypes unicornType { get; private set; }

    public event Action? OnAnimalAppear
    {
        add => onAnimalAppear += value;
        remove => onAnimalAppear -= value;
    }

    /// <summary>Kinds without hair to dye.</summary>
    public static bool IsBald(UnicornTypes type) => type is UnicornTypes.SmallRainbow or UnicornTypes.SmallSnowy;

    public void Init(UnicornTypes type, Action appearListener)
    {
        // Subscribed before the entrance starts, because without start animations
        // StartAnimationCompleted runs within this call and raises the event at once.
        OnAnimalAppear += appearListener;
        unicornType = type;
        unicornSkin?.SetSkinWithClothes(type);
        // Sets the wing and bald flags that later SetState calls read, so it comes before the
        // entrance can lead to one.
        unicornAnimator?.Initialize(type);
        if (startAnimations is null) StartAnimationCompleted();
        else startAnimations.StartAnimations(StartAnimationCompleted);
    }

    public void BeginApplyColor(HairColor color) =>
        unicornAnimator?.SetState(color == HairColor.Default ? HairColoringStates.HairColorRemoveLoop : HairColoringStates.HairShake);

    public void StopApplyingColor() => unicornAnimator?.StopColoring();

    public void CompleteApplyColor(HairColor color)
    {
        unicornAnimator?.SetHairColor(color);
        // The gradient is set before Play, so the burst starts in the new colour and not in the
        // previous one.
        SetParticlesColor(color);
        colorParticles.particles?.Play();
        SoundController.PlaySound(colorParticles.sfx, false, 0f, 1f, 1f);
        unicornAnimator?.SetState(color == HairColor.Default ? HairColoringStates.HairColorRemoveComplete : HairColoringStates.HairColorApplied);
    }

    /// <summary>Sparkles that start dark, glow in the colour and fade to white.</summary>
    public void SetParticlesColor(HairColor color)
    {
        if (colorParticles.particles is null) return;
        Color c = SparkleColor(color);
        // Equal colour keys at 0.25 and 0.5 hold the full colour between them, while opacity goes
        // from 0.25 to 0.6 over the whole gradient.
        colorParticles.particles.StartColor = new Gradient()
            .AddColor(0f, Color.Black).AddColor(0.25f, c).AddColor(0.5f, c).AddColor(1f, Color.White)
            .AddAlpha(0f, PARTICLE_ALPHA_START).AddAlpha(1f, PARTICLE_ALPHA_END);
    }

    /// <summary>
    /// Default, or a colour without its own entry, sparkles white; orange's green share is 140 /
    /// 255, about 0.55.
    /// </summary>
    public static Color SparkleColor(HairColor color) => color switch
    {
        HairColor.Red => new Color(1f, 0f, 0f, 1f),
        HairColor.Pink => new Color(1f, 0f, 1f, 1f),
        HairColor.Blue => new Color(0f, 0f, 1f, 1f),
        HairColor.Green => new Color(0f, 1f, 0f, 1f),
        HairColor.Orange => new Color(1f, 140f / 255f, 0f, 1f),
        HairColor.Yellow => new Color(1f, 0.92f, 0.016f, 1f),
        _ => Color.White,
    };

    public void StartAnimationCompleted()
    {
        unicornAnimator?.SetState(HairColoringStates.Idle);
        onAnimalAppear?.Invoke();
    }
}
