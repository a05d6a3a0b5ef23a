namespace Zephlings;

/// <summary>The daily bonus egg's animations, in the order the scene lists their names.</summary>
public enum DailyBonusEggAnimations
{
    AppearAndShatter = 0,
    PartAppear1 = 1,
    PartAppear2 = 2,
    PartAppear3 = 3,
    PartAppear4 = 4,
    PartAppear5 = 5,
    PartAppear6 = 6,
    PartAppear7 = 7,
    BindingComplete = 8,
    RemoveCracks = 9,
}
