/*
 * Places its object at the target's local y times rate, plus its own starting y; x and z stay as
 * they are.
 */
using Engine.Objects;

namespace Zephlings;

/// <summary>A layer that follows its target's y at a rate.</summary>
public sealed class VerticalParallax : Behaviour
{
    private Transform? objTransform;
    private float targetLastY;

    public Transform? target { get; set; }

    public float rate { get; set; }

    protected override void OnCreate()
    {
        objTransform = Transform;
        // The object's own y, not the target's: start 2, rate 0.5 and target 10 give 7.
        targetLastY = objTransform.LocalPosition.Y;
    }

    protected override void LateTick()
    {
        if (target is null || objTransform is null) return;
        objTransform.LocalPosition = objTransform.LocalPosition with { Y = target.LocalPosition.Y * rate + targetLastY };
    }
}
