using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>Starts the pulse and the flash of every listed object, each after its own random delay.</summary>
public sealed class AnimatedImage : Behaviour
{
    public List<Transform> objList { get; } = new();
    public float minDelay { get; set; }
    public float maxDelay { get; set; } = 1f;

    protected override void OnStart()
    {
        foreach (Transform item in objList)
        {
            item.GetComponent<LerpScale>()?.StartLerp(RandomSource.Range(minDelay, maxDelay));
            item.GetComponent<LerpColor>()?.StartLerp(RandomSource.Range(minDelay, maxDelay));
        }
    }
}
