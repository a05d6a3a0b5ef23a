using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Scenes;
using Lumbrix;
using Utility;

namespace Zephlings;

/// <summary>The scene's dance collection: its formations, a random pick among the dance moves the player owns, and the dance spots in use.</summary>
[HookOrder(ManagerOrder.DANCING)]
public sealed class DancingManager : Singleton<DancingManager>
{
    public const string WALK_KEY = "Walk{0}";
    public const string JUMP_KEY = "Jump{0}";
    public const string STAY_KEY = "Stay{0}";
    public const int JUMP_OFFSET = 5;
    public const int STAY_OFFSET = 10;

    /// <summary>A random sequence is drawn in [MIN, MAX) moves long.</summary>
    public const int SEQUENCE_MIN_LENGTH = 6;
    public const int SEQUENCE_MAX_LENGTH = 12;

    /// <summary>The depth the centre of a dancing group stands at.</summary>
    public const float GROUP_DEPTH = -5f;

    public static DancingManager? instance => Instance;

    /// <summary>Every formation of the game; scene data.</summary>
    public IReadOnlyList<DancingFormation> formations { get; set; } = DancingFormations.All();

    /// <summary>Moves per kind.</summary>
    public int totalMoveCount { get; set; } = 5;

    /// <summary>Spread of random dance positions; scene data.</summary>
    public float dancingDistance { get; set; } = 1.5f;

    /// <summary>Least squared distance between two dance spots; scene data.</summary>
    public float distanceThreshold { get; set; } = 9f;

    /// <summary>Developer switch: unlock every formation on the next frame.</summary>
    public bool unlockAll { get; set; }

    /// <summary>The dance spots in use; emptied at every scene load.</summary>
    public List<Vector3> currentDancePositions { get; private set; } = new();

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

    /// <summary>A random run of owned moves that starts and ends with a jump.</summary>
    public int[] GetSequence()
    {
        var sequence = new int[RandomSource.Range(SEQUENCE_MIN_LENGTH, SEQUENCE_MAX_LENGTH)];
        sequence[0] = GetUnlockedDanceMove(false, true, false);
        for (int i = 1; i < sequence.Length - 1; i++) sequence[i] = GetUnlockedDanceMove(true, true, true);
        sequence[^1] = GetUnlockedDanceMove(false, true, false);
        return sequence;
    }

    /// <summary>An owned formation of at most <paramref name="length"/> places, drawn evenly; none when there is none.</summary>
    public DancingFormation? GetRandomUnlocked(int length)
    {
        List<DancingFormation> fitting = UnlockedUpTo(length);
        return fitting.Count == 0 ? null : fitting[RandomSource.Range(0, fitting.Count)];
    }

    public bool FormationOfLengthAvailable(int length) => UnlockedUpTo(length).Count > 0;

    /// <summary>Spots for a group's dance: the first and last at the centre, the others spread around it.</summary>
    public Vector3[] GetRelativePositions(int length)
    {
        var spots = new Vector3[System.Math.Max(length, 0)];
        for (int i = 1; i < length - 1; i++)
        {
            float x = RandomSource.Range(-dancingDistance, dancingDistance);
            float y = RandomSource.Range(-dancingDistance, dancingDistance);
            spots[i] = new Vector3(x, y, RoomRestrictions.GetZFromY(y));
        }
        return spots;
    }

    /// <summary>Moves every spot of <paramref name="relative"/> by <paramref name="startingPos"/>, in place.</summary>
    public static void GetAbsolutePositions(Vector3 startingPos, Vector3[] relative)
    {
        for (int i = 0; i < relative.Length; i++) relative[i] += startingPos;
    }

    /// <summary>The group's centre keeps the least distance to every spot in use; the spot is not taken.</summary>
    public bool DancingPositionAvailable(List<UnicornBehaviour> closeUnicorns, UnicornBehaviour unicornBehaviour)
    {
        var group = new List<UnicornBehaviour>(closeUnicorns) { unicornBehaviour };
        Vector3 centre = GetAveragePosition(group);
        foreach (Vector3 spot in currentDancePositions)
            if (Vector3.DistanceSquared(centre, spot) < distanceThreshold) return false;
        return true;
    }

    /// <summary>The group's centre at the dancing depth; its x counts the manager's own x with the creatures'.</summary>
    public Vector3 GetAveragePosition(List<UnicornBehaviour> unicorns)
    {
        float x = Transform.Position.X;
        foreach (UnicornBehaviour unicorn in unicorns) x += unicorn.Transform.Position.X;
        float count = System.Math.Max(unicorns.Count, 1);
        return new Vector3(x / count, RoomRestrictions.GetYFromZ(GROUP_DEPTH), GROUP_DEPTH);
    }

    public void CleanUp(Scene _) => currentDancePositions = new List<Vector3>();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        currentDancePositions = new List<Vector3>();
        SceneManager.SceneLoaded += CleanUp;
    }

    protected override void OnDestroyed()
    {
        SceneManager.SceneLoaded -= CleanUp;
        base.OnDestroyed();
    }

    protected override void Tick()
    {
        if (!unlockAll) return;
        foreach (DancingFormation formation in formations) MoveShopItem.OWNED[DancingFormation.KEY_PREFIX + formation.name].Set(true);
        unlockAll = false;
    }

    private List<DancingFormation> UnlockedUpTo(int length)
    {
        var fitting = new List<DancingFormation>();
        foreach (DancingFormation formation in formations)
            if (formation.positions.Length <= length && formation.IsUnlocked()) fitting.Add(formation);
        return fitting;
    }

    private static bool Owned(string key, int n) => MoveShopItem.OWNED[string.Format(CultureInfo.InvariantCulture, key, n)].Get();
}
