using System;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The sun in the jumper's sky: once the climbing creature passes it, it warms through <see cref="targetColor"/> as
/// the creature climbs <see cref="targetDiff"/> higher, and never goes back.
/// </summary>
public sealed class JumperSun : Behaviour
{
    /// <summary>Scene data: the climber, the height of the full change, the picture and its colours.</summary>
    public Transform? jumperToFollow { get; set; }

    public float targetDiff { get; set; } = 1f;

    public SpriteRenderer? sr { get; set; }

    public Gradient? targetColor { get; set; }

    public float gradientValue { get; private set; }

    public bool changeColor { get; private set; }

    protected override void Tick()
    {
        if (gradientValue > 1f || jumperToFollow is null) return;
        float y = jumperToFollow.Position.Y, s = Transform.Position.Y;
        if (!changeColor)
        {
            if (y <= s) return;
            changeColor = true;
        }
        if (sr is not null && targetColor is not null) sr.Color = targetColor.Evaluate(gradientValue);
        gradientValue = MathF.Max(gradientValue, (y - s) / targetDiff);
    }
}
