namespace Zephlings;

/// <summary>The track numbers of every creature skeleton.</summary>
public enum AnimationTrack
{
    Body = 0,
    Face = 1,
    Eat = 2,
    Wings = 3,
    Hair = 4,
    HairShake = 5,
    Custom = 6,
    ChristmasNecklace = 7,
    ChristmasHorns = 8,
}
