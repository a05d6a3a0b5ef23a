/*
 * Switches the room between its normal look and the snowy sunset. ShowEffect and HideEffect each
 * run a tween over the effect's fraction, from 0 for normal to 1 for full sunset, and
 * InvokeUpdateEnvironment passes each value to SetColors. Lights come on once the tint is complete
 * and go out as soon as hiding begins. The flags isShowing, isHiding and isSnowing decide which
 * calls are ignored and whether snow is fresh or resumed.
 */
using System;
using Engine.Particles;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;

namespace Zephlings;

public sealed partial class SnowGlobeEffect
{
    /// <summary>
    /// Shared by showing and hiding, so either one can cancel the other's fade before starting its
    /// own.
    /// </summary>
    private Tween? fade;

    /// <summary>The snow starts and the room turns to sunset; a resumed snow is at full tint at once.</summary>
    public override void ShowEffect()
    {
        if (isHiding && fade is not null)
        {
            fade.Cancel();
            isHiding = false;
        }
        if ((snowGlobe?.IsSequenceActive ?? false) || isShowing) return;
        isShowing = true;
        snowParticles?.Play();
        EnableGameObjects(true);
        // Set beforehand only by InitEffect for a saved snow. ExplodedGlobeCallback sets it after
        // this call, so a fresh burst takes the gradual fade below.
        if (isSnowing)
        {
            InvokeUpdateEnvironment(1f);
            isShowing = false;
            ShowLights(0f);
            return;
        }
        fade = Tweens.Value(GameObject, Fraction, 1f, SHOW_TIME, InvokeUpdateEnvironment).OnComplete(() =>
        {
            isShowing = false;
            ShowLights(LIGHTS_SHOW_DELAY);
        });
    }

    /// <summary>The snow stops, the lights go out and the tint fades; after a snow, the empty globe comes back to fill.</summary>
    public override void HideEffect()
    {
        if (isHiding) return;
        isHiding = true;
        if (isSnowing)
        {
            // Both times are saved before ShowSnowGlobe, which reads the first: the fill counts
            // from now, even if the snow was cut short. The second puts the snow's start a full
            // SNOW_TIME back, so a later InitEffect won't resume it.
            PlayerDataManager.SetSnowGlobeStartTime(Clock.Now);
            PlayerDataManager.SetSnowStartTime(Clock.Now.AddSeconds(-SNOW_TIME));
            isSnowing = false;
            ShowSnowGlobe();
        }
        SetParticlesPrewarm(false);
        StopSnowParticles();
        HideLights();
        fade?.Cancel();
        fade = Tweens.Value(GameObject, Fraction, 0f, HIDE_TIME, InvokeUpdateEnvironment).OnComplete(() =>
        {
            isHiding = false;
            // The sprites stay on until the tint has faded, so they don't vanish at full colour.
            EnableGameObjects(false);
            base.HideEffect();
        });
    }

    public override void InvokeUpdateEnvironment(float fraction)
    {
        base.InvokeUpdateEnvironment(fraction);
        SetColors(fraction);
    }

    public void SetColors(float fraction)
    {
        foreach (BackgroundColor bg in bgColors) bg.SetColor(fraction);
        foreach (EffectSprite sprite in effectSprites) sprite.ColorLerp(fraction);
        Color lanternColor = Color.Lerp(Color.White, objColor, fraction);
        foreach (Lantern lantern in lanterns)
            if (lantern.LanternSr is SpriteRenderer body) body.Color = lanternColor;
    }

    /// <summary>
    /// The delay applies to the room lights and spotlights; lanterns wait their own fixed 0.2 s and
    /// the tree starts at once.
    /// </summary>
    public void ShowLights(float delay)
    {
        MainRoomLights.TurnOn(LIGHTS_SHOW_TIME, delay);
        foreach (RoomSpotlight light in spotlights) light.Show(LIGHTS_SHOW_TIME, delay);
        foreach (Lantern lantern in lanterns) lantern.ShowLight(LANTERNS_SHOW_TIME, LANTERNS_SHOW_DELAY);
        christmasTree?.TurnOn(LIGHTS_SHOW_TIME, 0f);
    }

    public void HideLights()
    {
        MainRoomLights.TurnOff(LIGHTS_HIDE_TIME);
        foreach (RoomSpotlight light in spotlights) light.Hide(LIGHTS_HIDE_TIME);
        foreach (Lantern lantern in lanterns) lantern.HideLight(LIGHTS_HIDE_TIME);
        christmasTree?.TurnOff(HIDE_TIME);
    }

    /// <summary>The snow stops falling; every flake still in the air ends within a second.</summary>
    public void StopSnowParticles()
    {
        if (snowParticles is null) return;
        snowParticles.Stop();
        foreach (ParticleEmitter system in snowParticles.GameObject.GetComponentsInChildren<ParticleEmitter>()) ShortenLives(system);
    }

    /// <summary>
    /// On for a resumed snow, which should look as if it had been falling for a while. Inactive
    /// child emitters are included, and the burst's extra particles get the opposite state.
    /// </summary>
    public void SetParticlesPrewarm(bool on)
    {
        if (snowParticles is not null)
            foreach (ParticleEmitter system in snowParticles.GameObject.GetComponentsInChildren<ParticleEmitter>(true)) system.Prewarm = on;
        extraExplosionParticles?.SetActive(!on);
    }

    public void EnableGameObjects(bool on)
    {
        foreach (EffectSprite sprite in effectSprites) sprite.Enable(on);
    }

    private static void ShortenLives(ParticleEmitter system)
    {
        var live = new Particle[system.ParticleCount];
        int count = system.GetParticles(live);
        float longest = MathF.Max(system.StartLifetime, 1e-3f);
        // Dividing by the emitter's start lifetime squeezes the time left into about a second and
        // keeps the order in which flakes end: with 8 s, a flake with 4 s left gets 0.5. The floor
        // on the divisor avoids a division by zero.
        for (int i = 0; i < count; i++) live[i].RemainingLifetime /= longest;
        // GetParticles filled a separate array, so the changed lifetimes take effect only when
        // written back.
        system.SetParticles(live, count);
    }
}
