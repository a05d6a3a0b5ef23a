namespace Zephlings;

/// <summary>How a creature came into its current state: <see cref="Drop"/> after a throw.</summary>
public enum InteractionTypes
{
    None = 0,
    StrongSwipe = 1,
    Drop = 2,
}
