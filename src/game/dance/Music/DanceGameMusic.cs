using System;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;

namespace DancingMinigameV2;

/// <summary>Tells every music layer and the one-shot effects of the dance stage about the epic moment.</summary>
public sealed class DanceGameMusic : Behaviour
{
    /// <summary>A clip played on its source when the epic moment starts or ends.</summary>
    public readonly record struct SoundEffect(AudioClip? soundEffect, AudioSource? audioSource, bool playOnEpicMomentStart, bool playOnEpicMomentEnd);

    private sealed class Holder
    {
        public DanceGameMusic? Instance;
    }

    private static readonly RunState<Holder> run = new();

    /// <summary>The first live one; not cleared when its scene ends.</summary>
    public static DanceGameMusic? instance => run.Value.Instance;

    public Soundtrack[] soundtracks { get; set; } = Array.Empty<Soundtrack>();

    public SoundEffect[] soundEffects { get; set; } = Array.Empty<SoundEffect>();

    protected override void OnCreate()
    {
        if (run.Value.Instance is DanceGameMusic other && Exists(other) && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        run.Value.Instance = this;
    }

    public void EpicMoment(bool started)
    {
        foreach (Soundtrack layer in soundtracks) layer.EpicMoment(started);
        foreach (SoundEffect effect in soundEffects)
        {
            if (!(started ? effect.playOnEpicMomentStart : effect.playOnEpicMomentEnd) || effect.audioSource is not AudioSource source) continue;
            source.Clip = effect.soundEffect;
            source.Play();
        }
    }
}
