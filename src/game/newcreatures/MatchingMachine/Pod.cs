namespace Zephlings;

/// <summary>The two pods of the matching machine.</summary>
public enum Pod
{
    First = 0,
    Second = 1,
}
