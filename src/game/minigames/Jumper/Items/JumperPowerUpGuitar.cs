/*
 * Runs the effects of the guitar flight: PlayEffects swaps the bobbing picture for the trail and
 * starts sound and sparks, and StopEffects ends the sparks and reports back after a delay. The
 * trail stays active after StopEffects.
 */
using System;
using System.Collections;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;

namespace Zephlings;

/// <summary>The rocket guitar: it flies the creature up with a trail, sparks and its engine sound riding along.</summary>
public sealed class JumperPowerUpGuitar : JumperPowerUp
{
    public const float AUDIO_FADE_OUT_TIME = 0.5f;

    public JumperFloatingItem? floatingFX { get; set; }

    public GameObject? trail { get; set; }

    public ParticleEmitter? particles { get; set; }

    public AudioSource? rocketEngineAudioSource { get; private set; }

    protected override void OnStart() => trail?.SetActive(false);

    public void PlayEffects()
    {
        floatingFX?.CancelFloating(true);
        trail?.SetActive(true);
        rocketEngineAudioSource = SoundController.PlaySound(Sounds.JumperGuitar);
        rocketEngineAudioSource?.Transform.SetParent(Transform, true);
        particles?.Play();
    }

    public void StopEffects(Action callback)
    {
        // Detached first, so the sound no longer hangs on the guitar when the callback runs.
        rocketEngineAudioSource?.Transform.SetParent(null, true);
        particles?.Stop();
        StartRoutine(DelayBeforeCallback(callback, AUDIO_FADE_OUT_TIME));
    }

    public IEnumerator DelayBeforeCallback(Action callback, float delay)
    {
        // A delay of zero or less calls back without waiting a frame.
        for (float waited = 0f; waited < delay; waited += Time.DeltaTime) yield return null;
        callback();
    }
}
