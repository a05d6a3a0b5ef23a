namespace Zephlings;

/// <summary>The five parts of a creature's profile, each with a room of its own in the naming scene.</summary>
public enum NamingArea
{
    Name = 0,
    Color = 1,
    Hobby = 2,
    BFF = 3,
    DressUp = 4,
}
