using Engine.Audio;

namespace Zephlings;

/// <summary>One running loop: its source and what it was started for.</summary>
public sealed class CustomAudioSource
{
    public CustomAudioSource(AudioSource src, string identifier, Sounds type)
    {
        this.src = src;
        this.identifier = identifier;
        this.type = type;
    }

    public AudioSource src { get; }

    /// <summary>The id's name for a loop by id; the clip's display text for a loop by clip.</summary>
    public string identifier { get; }

    /// <summary>The id for a loop by id; the value 0 for a loop by clip.</summary>
    public Sounds type { get; }
}
