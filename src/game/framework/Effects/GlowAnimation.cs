using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

/// <summary>Fades its object's picture to <see cref="targetAlpha"/> and back, for ever.</summary>
public sealed class GlowAnimation : Behaviour
{
    public float targetAlpha { get; set; } = 0.3f;
    public float time { get; set; } = 1f;
    public Ease easing { get; set; } = Ease.InOutSine;

    protected override void OnStart() => Glow();

    public void Glow() => Tweens.Alpha(GameObject, targetAlpha, time).SetEase(easing).SetLoops(-1, LoopType.PingPong);

    public void CancelGlow() => Tweens.Cancel(GameObject);
}
