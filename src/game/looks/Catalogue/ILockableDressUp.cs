using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A catalogue entry a dress-up button can show and lock: an item, a set or a hairstyle.</summary>
public interface ILockableDressUp
{
    string ItemName { get; }
    Sprite? Icon { get; }
    DressUpLockType LockType { get; }

    /// <summary>Coins asked by a <see cref="DressUpLockType.Coins"/> lock.</summary>
    int Price { get; }

    Vector3 IconScale { get; }
}
