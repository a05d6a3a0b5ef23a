namespace Engine.Audio;

/// <summary>One sounding play of a clip: what a backend needs to play it, kept up to date by the audio system.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, AudioSource source, AudioClip clip, bool oneShot)
    {
        Id = id;
        Source = source;
        Clip = clip;
        OneShot = oneShot;
    }

    public int Id { get; }
    public AudioClip Clip { get; }

    /// <summary>Name of the object whose source plays it.</summary>
    public string SourceName => Source.IsDestroyed ? "" : Source.Name;

    public bool Loop { get; internal set; }

    /// <summary>Playback speed; negative plays the clip backwards.</summary>
    public float Pitch { get; internal set; } = 1f;

    /// <summary>Final linear gain: source, one-shot scale, buses, master volume and distance.</summary>
    public float Volume { get; internal set; }

    /// <summary>-1 left to 1 right.</summary>
    public float Pan { get; internal set; }

    /// <summary>Seconds into the clip (forward time, even when playing backwards).</summary>
    public float Position { get; internal set; }

    /// <summary>True once its delay has passed and it sounds.</summary>
    public bool Started { get; internal set; }

    internal AudioSource Source { get; }
    internal bool OneShot { get; }
    internal float VolumeScale { get; set; } = 1f;
    internal float Delay { get; set; }
    internal int CreatedFrame { get; set; }

    public override string ToString() => $"{Clip.Name} on {SourceName}";
}
