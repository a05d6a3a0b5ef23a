namespace Zephlings;

/// <summary>The shapes a shattered obstacle's shards are scattered over.</summary>
public enum TypeOfCollider
{
    Box = 0,
    Circle = 1,
    Unknown = 2,
}
