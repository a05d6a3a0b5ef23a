namespace Zephlings;

/// <summary>The mane and tail shapes a creature kind is born with.</summary>
public enum ManeStyle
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
