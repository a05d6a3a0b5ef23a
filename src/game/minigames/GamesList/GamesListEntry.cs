namespace Zephlings;

/// <summary>One authored entry of the games list: its game, its unlock rule, its lock creature, its title and its tab.</summary>
public sealed record GamesListEntry(GamesList Game, UnlockCondition Condition, UnicornTypes LockItem, string Title, int Tab);
