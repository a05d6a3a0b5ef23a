using Engine.Animation;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A colour display that is a ball: a tap bounces it with its own animation and no sound.</summary>
public sealed class ColorBall : ColorDisplay
{
    /// <summary>Scene data: the ball's own animation.</summary>
    public StateAnimator? ballAnimator { get; set; }

    public string ballAnimName { get; set; } = "";

    public void PlayAnimation() => ballAnimator?.Play(ballAnimName);

    protected override void OnTap(PointerEvent pointer) => PlayAnimation();
}
