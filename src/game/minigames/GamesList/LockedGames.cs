using Engine.Rendering;

namespace Zephlings;

/// <summary>One entry of the games list as the new-game badge sees it: the entry, its lock creature and its badge picture.</summary>
public sealed class LockedGames
{
    public GameListGame? gameListGame { get; set; }

    /// <summary>The creature whose grown presence in the room announces the game.</summary>
    public UnicornTypes lockItem { get; set; }

    /// <summary>The badge's picture; its name keys the saved "seen" flag.</summary>
    public Sprite? displaySprite { get; set; }

    /// <summary>Known to be played or seen; only rises during a room visit.</summary>
    public bool isPlayed { get; set; }

    public GameListGame? listGame => gameListGame;

    public GamesList game => gameListGame?.game ?? default;
}
