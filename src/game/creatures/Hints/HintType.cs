namespace Zephlings;

/// <summary>The mini-game a shop button's hint bubble shows.</summary>
public enum HintType
{
    Basketball = 0,
    DancingMinigame = 1,
}
