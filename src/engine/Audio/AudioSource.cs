using System;
using System.Numerics;
using Engine.Objects;

namespace Engine.Audio;

/// <summary>
/// Plays clips at its object. <see cref="Play"/> restarts its own clip; <see cref="PlayOneShot"/> adds plays
/// that overlap. A source whose object is deactivated or destroyed falls silent.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;
    private float startAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>0 plays flat; 1 fades and pans with the distance from the listener (the main camera).</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Within this distance a positional play is at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>At and beyond this distance a positional play is silent; between the two the volume falls linearly.</summary>
    public float MaxDistance { get; set; } = 500f;

    public AudioMixerGroup? OutputGroup { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, -3..3; negative plays backwards from the end.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, -3f, 3f);
    }

    private AudioSystem System => GameObject.Host.System<AudioSystem>();

    /// <summary>True while any play of this source sounds or waits for its delay.</summary>
    public bool IsPlaying => System.HasVoices(this);

    /// <summary>Seconds into the own clip; set before <see cref="Play"/> to start part-way, or while playing to jump.</summary>
    public float Time
    {
        get => System.MainVoice(this)?.Position ?? startAt;
        set
        {
            startAt = Math.Max(0f, value);
            if (System.MainVoice(this) is { } voice) System.Seek(voice, startAt);
        }
    }

    public Vector3 Position => Transform.Position;

    public void Play() => PlayDelayed(0f);

    /// <summary>Restarts the own clip after <paramref name="delay"/> seconds of real time.</summary>
    public void PlayDelayed(float delay)
    {
        if (Clip is null) return;
        System.StopMain(this);
        System.Start(this, Clip, delay, startAt, false, 1f);
        startAt = 0f;
    }

    /// <summary>Plays a clip once over whatever the source plays already.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        System.Start(this, clip, 0f, 0f, true, volumeScale);
    }

    /// <summary>Stops the own clip and every one-shot.</summary>
    public void Stop()
    {
        startAt = 0f;
        System.StopAll(this);
    }
}
