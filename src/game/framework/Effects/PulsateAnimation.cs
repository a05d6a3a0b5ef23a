using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

/// <summary>Swells its object to <see cref="scale"/> and back, for ever.</summary>
public sealed class PulsateAnimation : Behaviour
{
    public float time { get; set; } = 1f;
    public float scale { get; set; } = 1.1f;

    protected override void OnStart() =>
        Tweens.Scale(GameObject, new Vector3(scale), time).SetEase(Ease.Linear).SetLoops(-1, LoopType.PingPong);
}
