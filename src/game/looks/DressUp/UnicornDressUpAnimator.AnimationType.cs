namespace Zephlings;

public sealed partial class UnicornDressUpAnimator
{
    /// <summary>What the body is playing.</summary>
    public enum AnimationType
    {
        Idle = 0,
        Click = 1,
        DressUp = 2,
    }
}
