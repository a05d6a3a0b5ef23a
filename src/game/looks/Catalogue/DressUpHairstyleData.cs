/*
 * Adapts one hairstyle entry of the catalogue JSON to the interface that lock checks read.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A hairstyle with its button picture, lock and price.</summary>
public sealed class DressUpHairstyleData : ILockableDressUp
{
    public Hairstyle hairstyle { get; init; }

    public string iconPath { get; init; } = "";

    public DressUpLockType lockType { get; init; }

    public int coinsPrice { get; init; }

    /// <summary>
    /// CanBeLoaded looks for this enum name in the saved unlock list, so renaming a member would
    /// orphan its unlocks.
    /// </summary>
    public string ItemName => hairstyle.ToString();
    public Sprite? Icon => SpriteLibrary.Load(iconPath);
    public DressUpLockType LockType => lockType;
    public int Price => coinsPrice;
    public Vector3 IconScale => Vector3.One;
}
