using Engine.Skeletons;

namespace Zephlings;

/// <summary>The track controller over an interface skeleton: the world controller's operations, step for step.</summary>
public sealed class SpineAnimationsControllerUI : SpineAnimationsController
{
    public SpineAnimationsControllerUI(SkeletonGraphic skeletonGraphics) : base(skeletonGraphics)
    {
    }
}
