namespace Zephlings;

/// <summary>The free daily gifts; <see cref="None"/> asks for a new draw, <see cref="FreePegasi"/> means no gift today.</summary>
public enum ShopFreeRewardTypes
{
    FreePegasi = -1,
    None = 0,
    Glasses = 1,
    Cloak = 2,
    Coins = 3,
    HairSpray_Blue = 4,
    HairSpray_Pink = 5,
    HairSpray_Yellow = 6,
    HairSpray_Green = 7,
    HairSpray_Orange = 8,
    HairSpray_Red = 9,
    BoomBox1 = 10,
    BoomBox2 = 11,
    BoomBox3 = 12,
}
