/*
 * Controls the star's look during the epic moment, driven by calls from EpicMoment. OnStart
 * records the resting position and scale that ResetStar restores, so it has to run before
 * EpicMomentStart fades the star in. CorrectClick and DecreaseStar then change the scale, and
 * SequenceCompleted moves the fallback size forward. The phase ends either in EpicMomentOver,
 * which releases the coins in a timed routine, or in ForcedStop, which only hides and resets the
 * star.
 */
using System;
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The epic moment's star: it appears with the spotlight, grows with each correct tap, falls back to its size at the
/// start of the sequence on a wrong tap, sways yellow before the last sequence, and bursts into the level's coins.
/// </summary>
public sealed class EpicMomentEffects : Behaviour
{
    public EpicMomentLighting? lightingEffects { get; set; }

    public SpriteRenderer? star { get; set; }

    public ParticleEmitter? starExplosionFX { get; set; }

    public ParticleEmitter? starLightFX { get; set; }

    public float showStarTime { get; set; }

    public float hideStarTime { get; set; }

    public float speed { get; set; }

    public float amount { get; set; }

    public Transform? starTransform { get; set; }

    public float increaseInterval { get; set; }

    public float maxIncrease { get; set; }

    public AudioClip[] starExplosionSound { get; set; } = Array.Empty<AudioClip>();

    public CoinsExplosionController? explosionController { get; set; }

    public Vector3 newStarShakePosition { get; private set; }

    public bool shakeStar { get; private set; }

    public Vector3 startStarPosition { get; private set; }

    public Vector3 startStarScale { get; private set; }

    public Vector3 savedStarSize { get; private set; }

    public LevelSettings? levelSettings { get; private set; }

    protected override void OnStart()
    {
        if (star is null || starTransform is null) return;
        star.Color = Color.Clear;
        startStarPosition = star.Transform.Position;
        startStarScale = starTransform.LocalScale;
        savedStarSize = startStarScale;
    }

    protected override void Tick()
    {
        if (!shakeStar || star is null) return;
        // X swings around world 0, not around the star's own place, between -amount and +amount,
        // while Y and Z stay as saved when the sway began. With speed 5 and amount 0.25 a full
        // swing takes 2π / 5, about 1.26 units of CurrentTime.
        star.Transform.Position = new Vector3(MathF.Sin(Engine.Loop.Time.CurrentTime * speed) * amount, newStarShakePosition.Y, newStarShakePosition.Z);
    }

    public void EpicMomentStart(LevelSettings levelSettings)
    {
        this.levelSettings = levelSettings;
        ResetStar();
        if (star is not null) Tweens.Color(star.GameObject, Color.White, showStarTime);
        lightingEffects?.CharacterLighting(true);
    }

    public void CorrectClick()
    {
        // The limit is tested before the step, so the size can end less than one step above
        // maxIncrease: with a step of 0.08 and a limit of 1.6, 1.55 grows to 1.63 and then stays.
        // The glow is scaled separately because EpicPlacer doesn't make it a child of the star.
        if (starTransform is not null && starTransform.LocalScale.X < maxIncrease)
        {
            starTransform.LocalScale += new Vector3(increaseInterval);
            if (starLightFX is not null) starLightFX.Transform.LocalScale += new Vector3(increaseInterval);
        }
        starLightFX?.Play();
    }

    public void DecreaseStar()
    {
        if (starTransform is not null) starTransform.LocalScale = savedStarSize;
    }

    public void SequenceCompleted(int sequenceRemain)
    {
        // Runs as a sequence starts, so growth earned in earlier sequences survives a wrong tap in
        // this one.
        if (starTransform is not null) savedStarSize = starTransform.LocalScale;
        if (sequenceRemain != 1 || star is null) return;
        shakeStar = true;
        Tweens.Color(star.GameObject, Palette.Sunny, 1f);
        newStarShakePosition = star.Transform.Position;
    }

    public void EpicMomentOver()
    {
        shakeStar = false;
        lightingEffects?.CharacterLighting(false);
        StartRoutine(Burst());
    }

    public void ForcedStop()
    {
        shakeStar = false;
        HideStar();
        lightingEffects?.CharacterLighting(false);
        // Position and scale jump back at once, while the fade-out begun by HideStar is still
        // running.
        ResetStar();
    }

    private IEnumerator Burst()
    {
        HideStar();
        starExplosionFX?.Play();
        explosionController?.Explosion(levelSettings?.CoinsCount ?? 0);
        explosionController?.CoinsClicksAllowed(true);
        foreach (AudioClip clip in starExplosionSound)
        {
            SoundController.PlaySound(clip);
            yield return new WaitForSeconds(1f);
        }
        // With two clips the coins can be clicked for 1 + 1 + 2 = 4 seconds before they move to
        // the bar.
        yield return new WaitForSeconds(2f);
        explosionController?.MoveCoinsToCoinsBar(null);
    }

    private void HideStar()
    {
        if (star is null) return;
        // Without this, a fade-in or yellow tint still running would go on writing the colour
        // against the fade-out.
        Tweens.Cancel(star.GameObject);
        Tweens.Color(star.GameObject, Color.Clear, hideStarTime);
    }

    private void ResetStar()
    {
        if (star is not null) star.Transform.Position = startStarPosition;
        savedStarSize = startStarScale;
        if (starTransform is not null) starTransform.LocalScale = startStarScale;
        if (starLightFX is not null) starLightFX.Transform.LocalScale = Vector3.One;
    }
}
