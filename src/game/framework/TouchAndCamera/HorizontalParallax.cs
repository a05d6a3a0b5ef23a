using Engine.Objects;

namespace Zephlings;

/// <summary>A layer that follows its target's x at a rate, so far scenery moves slower than the room.</summary>
public sealed class HorizontalParallax : Behaviour
{
    private Transform? objTransform;
    private float m_targetLastX;

    public Transform? target { get; set; }

    public float rate { get; set; }

    /// <summary>The layer's base x is where it was built.</summary>
    public bool resetTargetLastX { get; set; } = true;

    protected override void OnCreate()
    {
        objTransform = Transform;
        if (resetTargetLastX) m_targetLastX = objTransform.LocalPosition.X;
    }

    protected override void LateTick()
    {
        if (target is null || objTransform is null) return;
        objTransform.LocalPosition = objTransform.LocalPosition with { X = target.LocalPosition.X * rate + m_targetLastX };
    }
}
