using System.Collections.Generic;
using Engine.Platform;
using Lumbrix;
using Utility;

namespace Zephlings;

/// <summary>The scene's dance collection: its formations, and a random pick among the dance moves the player owns.</summary>
public sealed class DancingManager : Singleton<DancingManager>
{
    public const string WALK_KEY = "Walk{0}";
    public const string JUMP_KEY = "Jump{0}";
    public const string STAY_KEY = "Stay{0}";
    public const int JUMP_OFFSET = 5;
    public const int STAY_OFFSET = 10;

    public static DancingManager? instance => Instance;

    /// <summary>Every formation of the game; scene data.</summary>
    public IReadOnlyList<DancingFormation> formations { get; set; } = DancingFormations.All();

    /// <summary>Moves per kind.</summary>
    public int totalMoveCount { get; set; } = 5;

    /// <summary>The first formation of that exact name; none when no formation has it.</summary>
    public DancingFormation? GetSpecificFormation(string data) => DancingFormations.Find(formations, data);

    /// <summary>A move index drawn among the owned moves of the asked kinds (walk n, jump n + 5, stay n + 10); 0 when none is owned.</summary>
    public int GetUnlockedDanceMove(bool walks, bool jumps, bool stays)
    {
        var moves = new List<int>();
        for (int n = 0; n < totalMoveCount; n++)
        {
            if (walks && Owned(WALK_KEY, n)) moves.Add(n);
            if (jumps && Owned(JUMP_KEY, n)) moves.Add(n + JUMP_OFFSET);
            if (stays && Owned(STAY_KEY, n)) moves.Add(n + STAY_OFFSET);
        }
        return moves.Count == 0 ? 0 : moves[RandomSource.Range(0, moves.Count)];
    }

    private static bool Owned(string key, int n) => SavedData.GetInt(string.Format(System.Globalization.CultureInfo.InvariantCulture, key, n), 0) == 1;
}
