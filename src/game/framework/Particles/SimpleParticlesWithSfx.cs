/*
 * Starts an emitter and its sound in one call, placing the sound at the emitter's x.
 */
using Engine.Objects;
using Engine.Particles;

namespace Zephlings;

/// <summary>Particles with a sound of their own, played together.</summary>
public sealed class SimpleParticlesWithSfx : Behaviour
{
    private const float MIN_DISTANCE = 1f;
    private const float MAX_DISTANCE = 20f;

    public ParticleEmitter? particles { get; set; }
    public SfxInfo sfxInfo { get; set; }
    public bool isSpatialSound { get; set; }

    public void Play()
    {
        // Without an emitter the sound is skipped too, since its position comes from there.
        if (particles is null) return;
        particles.Play();
        SoundController.PlaySound(sfxInfo.sfx, isSpatialSound, particles.Transform.Position.X, 1f, 1f, MIN_DISTANCE, MAX_DISTANCE,
            sfxInfo.playFrom, delayIsStartTime: true);
    }
}
