using System.Globalization;
using Engine.Objects;
using Engine.Platform;
using Utility;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The dance reward waiting for the main room, kept across scene loads: the last move and the last formation won.
/// The room's line-up reads it and then destroys it; so does a replacement of the saved state.
/// </summary>
public sealed class Reward : Singleton<Reward>
{
    public const string FORMATION = "Formation";

    /// <summary>The number of a move name ("Walk3") starts after its kind.</summary>
    public const int MOVE_NUMBER_START = 4;

    public static Reward? instance => Instance;

    public bool containsReward { get; private set; }
    public bool moveUnlocked { get; private set; }
    public bool formationUnlocked { get; private set; }
    public RewardInfo unlockedMove { get; private set; }
    public RewardInfo unlockedFormation { get; private set; }

    /// <summary>The waiting record, made on first use so every won item reaches the room.</summary>
    public static Reward Obtain() => Instance ?? new GameObject(nameof(Reward)).AddComponent<Reward>();

    /// <summary>A later reward of a kind replaces the earlier one; a move and a formation can wait together.</summary>
    public void SetReward(RewardInfo info)
    {
        if (IsFormation(info.itemName)) SetDanceFormation(info);
        else SetDanceMove(info);
        containsReward = true;
    }

    public void SetDanceMove(RewardInfo info)
    {
        unlockedMove = info;
        moveUnlocked = true;
    }

    public void SetDanceFormation(RewardInfo info)
    {
        unlockedFormation = info;
        formationUnlocked = true;
    }

    /// <summary>The won move's dance move index; -1 with an error when no move waits.</summary>
    public int GetDanceMoveIndex()
    {
        if (moveUnlocked) return ConvertToDanceMoveIndex(unlockedMove.itemName);
        Log.Error("Reward not contains dance move");
        return -1;
    }

    /// <summary>The won formation ("FormationArrow" is "Arrow"); none with an error when no formation waits.</summary>
    public DancingFormation? GetDanceFormation()
    {
        if (formationUnlocked)
        {
            string name = unlockedFormation.itemName;
            return DancingManager.instance?.GetSpecificFormation(name.Length > FORMATION.Length ? name[FORMATION.Length..] : "");
        }
        Log.Error("Reward not contains dance formation");
        return null;
    }

    /// <summary>Walk n is n, Jump n is n + 5, Stay n is n + 10; any other text, or a name without a number, is 0.</summary>
    public static int ConvertToDanceMoveIndex(string data)
    {
        int offset;
        if (data.Contains("Walk")) offset = 0;
        else if (data.Contains("Jump")) offset = DancingManager.JUMP_OFFSET;
        else if (data.Contains("Stay")) offset = DancingManager.STAY_OFFSET;
        else return 0;
        return data.Length > MOVE_NUMBER_START && int.TryParse(data[MOVE_NUMBER_START..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
            ? n + offset
            : 0;
    }

    public static bool IsFormation(string data) => data.Contains(FORMATION);

    /// <summary>The record is read: it counts as absent from now on and its object goes at the end of the frame.</summary>
    public void Consume()
    {
        if (Instance == this) Instance = null;
        GameObject.Destroy(GameObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        GameObject.KeepAcrossLoads(GameObject);
        // Won by the state being replaced: the replaced state's room has no show to give.
        PlayerState.Replaced += Consume;
    }

    protected override void OnDestroyed()
    {
        PlayerState.Replaced -= Consume;
        base.OnDestroyed();
    }
}
