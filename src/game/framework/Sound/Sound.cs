using Engine.Audio;

namespace Zephlings;

/// <summary>The interchangeable clips of one sound id; found by its place in the table, not by <see cref="type"/>.</summary>
public sealed class Sound
{
    public Sound(string name, Sounds type, AudioClip[] clips)
    {
        this.name = name;
        this.type = type;
        this.clips = clips;
    }

    public string name { get; }
    public Sounds type { get; }
    public AudioClip[] clips { get; }
}
