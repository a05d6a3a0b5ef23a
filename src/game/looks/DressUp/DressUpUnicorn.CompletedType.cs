namespace Zephlings;

public sealed partial class DressUpUnicorn
{
    /// <summary>Which animation of the creature has ended.</summary>
    public enum DressupUnicornAnimationCompletedType
    {
        DressUp = 0,
        Blink = 1,
    }
}
