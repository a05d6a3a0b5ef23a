using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>What the buy confirmation popup offers and whom it tells whether the player bought it.</summary>
public sealed class BuyData
{
    public BuyData(int price, Sprite? icon, Vector3 iconScale, Action<bool>? onCompleted)
    {
        this.price = price;
        this.icon = icon;
        this.iconScale = iconScale;
        this.onCompleted = onCompleted;
    }

    public Action<bool>? onCompleted { get; }
    public Sprite? icon { get; }
    public int price { get; }
    public Vector3 iconScale { get; }
}
