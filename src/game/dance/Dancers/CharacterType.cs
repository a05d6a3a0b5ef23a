namespace DancingMinigameV2;

/// <summary>The role a dancer plays; in the together mode both are players.</summary>
public enum CharacterType
{
    Player = 0,
    Opponent = 1,
}
