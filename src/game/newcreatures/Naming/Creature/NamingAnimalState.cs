namespace Zephlings;

/// <summary>The naming creature's mood.</summary>
public enum NamingAnimalState
{
    None = 0,
    Idle = 1,
    LookAround = 2,
    Happy = 3,
    CompletedNaming = 4,
}
