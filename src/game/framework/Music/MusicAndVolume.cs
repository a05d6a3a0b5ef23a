using System.Collections.Generic;
using Engine.Audio;

namespace Zephlings;

/// <summary>One group of the layered room music and the group's full volume.</summary>
public sealed class MusicAndVolume
{
    public MusicAndVolume(List<AudioSource> sources, float volume = 1f)
    {
        this.sources = sources;
        this.volume = volume;
    }

    public List<AudioSource> sources { get; }
    public float volume { get; }

    public IReadOnlyList<AudioSource> Sources => sources;
    public float Volume => volume;
}
