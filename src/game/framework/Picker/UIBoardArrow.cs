using System.Numerics;

namespace Zephlings;

/// <summary>A paging arrow of the creature picker; it shows at <see cref="targetScale"/>.</summary>
public sealed class UIBoardArrow : AnimatableButton
{
    /// <summary>Scene data.</summary>
    public Vector3 targetScale { get; set; } = Vector3.One;

    public void InstantShow() => Transform.LocalScale = targetScale;

    public void InstantHide() => Transform.LocalScale = Vector3.Zero;

    protected override void OnCreate()
    {
        base.OnCreate();
        initScale = targetScale;
    }
}
