/*
 * Holds the volume of one source against the objects that turn it down. Each object's change is
 * stored in a list and added to a running sum, and every addition or removal rewrites the source's
 * volume from that sum. MainGameMusic creates one of these the first time an object affects a
 * source.
 */
using System;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Objects;

namespace Zephlings;

/// <summary>A room-music source turned down by the objects near it that make music of their own.</summary>
public sealed class AffectedAudioSource
{
    public AffectedAudioSource(AudioSource audioSource, float targetVolume)
    {
        this.audioSource = audioSource;
        this.targetVolume = targetVolume;
    }

    public AudioSource audioSource { get; }
    public List<GameObjectVolumeEffect> affectingGameObjects { get; } = new();

    /// <summary>The group's full volume.</summary>
    public float targetVolume { get; }

    public float totalVolumeChange { get; private set; }

    public bool DoesGameObjectAffect(GameObject go) => affectingGameObjects.Exists(e => ReferenceEquals(e.gameObject, go));

    /// <summary>Each object counts once per source.</summary>
    public void AddGameObject(GameObject go, float volumeChange)
    {
        if (DoesGameObjectAffect(go)) return;
        affectingGameObjects.Add(new GameObjectVolumeEffect(go, volumeChange));
        totalVolumeChange += volumeChange;
        ApplyVolume();
    }

    public void RemoveGameObject(GameObject go)
    {
        int index = affectingGameObjects.FindIndex(e => ReferenceEquals(e.gameObject, go));
        if (index < 0) return;
        totalVolumeChange -= affectingGameObjects[index].volumeChange;
        affectingGameObjects.RemoveAt(index);
        ApplyVolume();
    }

    /// <summary>
    /// The sum itself is not clamped, only the result: with a target of 1, changes of -0.4 and -0.8
    /// give 0, and removing the second brings back 0.6.
    /// </summary>
    private void ApplyVolume() => audioSource.Volume = Math.Clamp(targetVolume + totalVolumeChange, 0f, targetVolume);
}
