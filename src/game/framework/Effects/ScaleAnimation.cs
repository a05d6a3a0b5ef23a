using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

/// <summary>Scales its object to <see cref="targetScale"/> and back with an easing, for ever.</summary>
public sealed class ScaleAnimation : Behaviour
{
    public Vector3 targetScale { get; set; } = new(1.1f);
    public float time { get; set; } = 1f;
    public Ease easing { get; set; } = Ease.InOutSine;

    protected override void OnStart() =>
        Tweens.Scale(GameObject, targetScale, time).SetEase(easing).SetLoops(-1, LoopType.PingPong);
}
