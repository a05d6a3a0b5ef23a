namespace Zephlings;

/// <summary>The hair animation that shows a hair colour; the default colour has none and shows the kind's own.</summary>
public static class HairDye
{
    public static ZephlingAnimation? AnimationOf(HairColor color) => color switch
    {
        HairColor.Red => ZephlingAnimation.HairColorRed,
        HairColor.Pink => ZephlingAnimation.HairColorPink,
        HairColor.Blue => ZephlingAnimation.HairColorBlue,
        HairColor.Green => ZephlingAnimation.HairColorGreen,
        HairColor.Orange => ZephlingAnimation.HairColorOrange,
        _ => null,
    };
}
