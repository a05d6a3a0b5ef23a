using System.Collections.Generic;

namespace Engine.Skeletons;

/// <summary>Crossfade seconds between pairs of animations, with a default for every other pair.</summary>
public sealed class MixTable
{
    public const float DEFAULT_MIX = 0.1f;

    private readonly Dictionary<(string From, string To), float> mixes = new();

    public float DefaultMix { get; set; } = DEFAULT_MIX;

    public void Set(string from, string to, float seconds) => mixes[(from, to)] = seconds;

    public float Get(Animation from, Animation to) =>
        mixes.TryGetValue((from.Name, to.Name), out float seconds) ? seconds : DefaultMix;
}
