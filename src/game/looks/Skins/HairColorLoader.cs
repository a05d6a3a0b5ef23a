namespace Zephlings;

/// <summary>Plays a kind's saved hair colour on the hair track, once; the default colour clears the track, an unknown one leaves it.</summary>
public static class HairColorLoader
{
    public static void LoadHairColor(UnicornTypes type, UnicornAnimations animRef)
    {
        var color = (HairColor)PlayerDataManager.GetCurrentHairColor(type);
        if (color == HairColor.Default) animRef.SetEmptyAnimation((int)AnimationTrack.Hair, 0f);
        else if (AnimationOf(color) is ZephlingAnimation dye) animRef.PlayAnimation(dye, false, (int)AnimationTrack.Hair);
    }

    public static void LoadHairColorUI(UnicornTypes type, UnicornSpineUI animRef)
    {
        var color = (HairColor)PlayerDataManager.GetCurrentHairColor(type);
        if (color == HairColor.Default) animRef.SetEmptyAnimation((int)AnimationTrack.Hair, 0f);
        else if (AnimationOf(color) is ZephlingAnimation dye) animRef.PlayAnimation(dye, (int)AnimationTrack.Hair, false);
    }

    /// <summary>The hair animation of a colour; yellow has none of its own and shows orange.</summary>
    public static ZephlingAnimation? AnimationOf(HairColor color) => color switch
    {
        HairColor.Red => ZephlingAnimation.HairColorRed,
        HairColor.Pink => ZephlingAnimation.HairColorPink,
        HairColor.Blue => ZephlingAnimation.HairColorBlue,
        HairColor.Green => ZephlingAnimation.HairColorGreen,
        HairColor.Orange or HairColor.Yellow => ZephlingAnimation.HairColorOrange,
        _ => null,
    };
}
