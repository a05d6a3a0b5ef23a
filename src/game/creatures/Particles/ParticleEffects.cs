using System.Collections;
using Engine.Audio;
using Engine.Objects;
using Engine.Particles;
using Engine.Routines;

namespace Zephlings;

/// <summary>A start group and an end group of emitters with their sounds, played as a timed sequence.</summary>
public sealed class ParticleEffects : Behaviour
{
    public const float MIN_DISTANCE = 1f;
    public const float MAX_DISTANCE = 20f;

    public ParticlesWithSfx startParticles { get; set; } = new();

    public ParticlesWithSfx endParticles { get; set; } = new();

    /// <summary>The last sounds a group started; both groups share the two slots.</summary>
    public AudioSource? audioSource { get; private set; }

    public AudioSource? delayedAudioSource { get; private set; }

    /// <summary>The start group, and once it has played its delayed sound, the end group.</summary>
    public void PlayEffects() => StartRoutine(StartThenEnd());

    public void PlayStartEffects() => StartRoutine(PlayGroup(startParticles));

    public void PlayEndEffects() => StartRoutine(PlayGroup(endParticles));

    /// <summary>Stops the sequence, every emitter of both groups and the sounds they started.</summary>
    public void StopEffects()
    {
        StopAllRoutines();
        StopGroup(startParticles);
        StopGroup(endParticles);
    }

    private IEnumerator StartThenEnd()
    {
        yield return PlayGroup(startParticles);
        yield return PlayGroup(endParticles);
    }

    private IEnumerator PlayGroup(ParticlesWithSfx group)
    {
        yield return new WaitForSeconds(group.startDelay);
        foreach (ParticleEmitter emitter in group.particles) emitter.Play();
        float x = Transform.Position.X;
        if (group.sfx is not null) audioSource = Play(group.sfx, group.isSpatial, x);
        yield return new WaitForSeconds(group.delay);
        if (group.delayedSfx is not null) delayedAudioSource = Play(group.delayedSfx, group.isSpatial, x);
    }

    private static AudioSource? Play(AudioClip clip, bool spatial, float x) =>
        SoundController.PlaySound(clip, spatial, x, 1f, 1f, MIN_DISTANCE, MAX_DISTANCE);

    private void StopGroup(ParticlesWithSfx group)
    {
        foreach (ParticleEmitter emitter in group.particles) emitter.Stop();
        SoundController.StopSound(audioSource);
        SoundController.StopSound(delayedAudioSource);
        audioSource = null;
        delayedAudioSource = null;
    }
}
