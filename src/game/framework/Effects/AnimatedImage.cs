using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>Starts the pulse and the flash of every listed object, each after its own random delay.</summary>
public sealed class AnimatedImage : Behaviour
{
    public List<Transform> ObjList { get; } = new();
    public float MinDelay { get; set; }
    public float MaxDelay { get; set; } = 1f;

    protected override void OnStart()
    {
        foreach (Transform item in ObjList)
        {
            item.GetComponent<LerpScale>()?.StartLerp(RandomSource.Range(MinDelay, MaxDelay));
            item.GetComponent<LerpColor>()?.StartLerp(RandomSource.Range(MinDelay, MaxDelay));
        }
    }
}
