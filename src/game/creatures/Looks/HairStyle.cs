namespace Zephlings;

/// <summary>The mane and tail shapes a creature kind can wear.</summary>
public enum HairStyle
{
    Short,
    Long,
    Curly,
    Ponytail,
    Spiky,
    Fluffy,
    Wavy,
    Locks,
    Swirly,
    Emo,
}
