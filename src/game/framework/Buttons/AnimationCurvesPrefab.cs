using Engine.Animation;
using Engine.Objects;

namespace Zephlings;

/// <summary>The bounce curves of the animated buttons, one per <see cref="AnimationCurves"/> value; scene data.</summary>
public sealed class AnimationCurvesPrefab : Behaviour
{
    public Curve[] animationCurves { get; set; } = [];

    public Curve? GetCurveByType(AnimationCurves type) => (int)type < animationCurves.Length ? animationCurves[(int)type] : null;
}
