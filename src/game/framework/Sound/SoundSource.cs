using Engine.Audio;
using Engine.Objects;

namespace Zephlings;

/// <summary>A pooled source for positional one-shots; also the template of every loop's source.</summary>
public sealed class SoundSource : Behaviour
{
    public AudioSource? source { get; set; }

    public bool IsAvailable => source is null || !source.IsPlaying;
}
