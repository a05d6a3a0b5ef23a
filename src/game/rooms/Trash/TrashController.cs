/*
 * Holds the records of every room in one list and turns those of the current room into objects.
 * LoadTrash replaces the list with the saved one, shows what belongs here and then tops it up for
 * the time away; later drops go through CreateSingleTrash, which records, saves and shows a piece.
 * The static methods forward to the registered instance and do nothing when there is none. Each
 * piece shares its record object with the list, and that link is how a tap finds what to remove.
 */
using System;
using System.Collections;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Utility;

namespace Zephlings;

/// <summary>
/// Keeps the trash of every room under "TrashList": shows the current room's pieces at its start, adds what the
/// creatures left while the player was away, and places what they drop and poop while they live.
/// </summary>
public sealed class TrashController : PrivateSingleton<TrashController>
{
    public const string PARENT_NAME = "TrashParent";
    public const float AWAY_SECONDS_PER_PIECE = 300f;
    public const float AWAY_MIN_DEPTH = -4f;
    public const float AWAY_MAX_DEPTH = -0.9f;
    public const float DROP_BEHIND = 0.05f;
    public const float DROP_MAX_HEIGHT_DEPTH = 0.9f;
    public const float POOP_BEHIND = 1f;
    public const float POOP_DELAY = 1f;

    private static readonly RunState<Counters> counters = new();
    private Transform? trashParent;

    /// <summary>The piece templates, indexed by the saved type; scene data.</summary>
    public Template[] prefabsTrash { get; set; } = Array.Empty<Template>();

    public float trashSizeMultiplier { get; set; } = 1f;

    public TrashList listTrash { get; private set; } = new();

    /// <summary>Coins from trash picked up in this run, the coin trash excluded.</summary>
    public static int TrashCoinAmount
    {
        get => counters.Value.Coins;
        set => counters.Value.Coins = value;
    }

    /// <summary>How many pieces the creatures leave while the player is away, counting every room's.</summary>
    public static int AbsenceTarget(int grownCreatures, double secondsAway)
    {
        // The cap limits a growth of one piece per grown creature for each full 300 seconds. Two
        // creatures and 1200 seconds give 2 * 4 = 8, exactly their cap; three creatures and 500
        // seconds give 3 * 1 = 3. With no grown creatures the product is 0, so the cap of 5 never
        // matters, and a negative time counts as zero.
        int cap = grownCreatures switch { <= 1 => 5, 2 => 8, 3 => 10, _ => grownCreatures + 8 };
        double periods = Math.Floor(Math.Max(0.0, secondsAway) / AWAY_SECONDS_PER_PIECE);
        return (int)Math.Min(cap, grownCreatures * periods);
    }

    public static void CreateRandomTrash(Vector3 targetPos) => instance?.CreateSingleTrash(false, targetPos);

    public static void CreateTrashPoop(Vector3 targetPos) => instance?.CreateSingleTrash(true, targetPos);

    public static void AddTrash(TrashData trashData) => instance?.listTrash.list.Add(trashData);

    /// <summary>Removes the record itself, not an equal one.</summary>
    public static void RemoveTrashData(TrashData trashData)
    {
        if (instance is null) return;
        // Compares by reference because two pieces may hold equal values, and the tapped one's own
        // record has to go.
        int at = instance.listTrash.list.FindIndex(r => ReferenceEquals(r, trashData));
        if (at >= 0) instance.listTrash.list.RemoveAt(at);
    }

    public static void SaveTrash() => instance?.Save();

    public static void TrackCollectedTrashCoins()
    {
        if (TrashCoinAmount <= 0) return;
        Log.Info("TRASH COIN AMOUNT :: {0}", TrashCoinAmount);
        AnalyticsTracker.TrackCoinsEarned("Trash", TrashCoinAmount);
    }

    /// <summary>
    /// The room's start calls it before it stamps the new "LastTime", since the absence trash is measured from the
    /// stamp the last visit left.
    /// </summary>
    public static void LoadTrash() => instance?.Load();

    public void DelayAction(float delay, Action? action) => StartRoutine(Delayed(delay, action));

    public void Save() => SavedDataHelper.SetAsJson(TrashList.SAVE_KEY, listTrash);

    protected override void OnDestroyed()
    {
        // Read before the base call, so the answer does not depend on what that call does to the
        // registration. Only the registered instance saves; a duplicate would overwrite the saved
        // list with its own.
        bool mine = IsRegistered;
        base.OnDestroyed();
        if (mine) Save();
    }

    protected override void OnAppQuit() => TrackCollectedTrashCoins();

    private void Load()
    {
        trashParent ??= new GameObject(PARENT_NAME).Transform;
        listTrash = TrashList.Load();
        listTrash.list ??= new();
        RoomType room = BaseRoomController.GetRoomType();
        foreach (TrashData record in listTrash.list)
        {
            // Records of other rooms are skipped but stay in the list, since Save writes the whole
            // list and dropping them would erase that trash. A record with an undefined room is
            // shown in whichever room is loaded.
            if (record.room != room && record.room != RoomType.Undefined) continue;
            // Coins keep their saved spot, while other pieces are held to a depth of at most 0 and
            // to the room's limits. This moves only the shown object; the record keeps its saved
            // numbers. The height of 0 is a placeholder that OnFloor replaces.
            Vector3 at = record.type == TrashBehaviour.COIN_TRASH_INDEX
                ? new Vector3(record.x, 0f, record.z)
                : BaseRoomController.ApplyPosRestrictions(new Vector3(record.x, 0f, Math.Min(record.z, 0f)));
            Show(record, OnFloor(at), trashParent);
        }
        // Comes after the loop because it adds to the list, which must not change while it is
        // being enumerated.
        AddAbsenceTrash(room);
    }

    private void AddAbsenceTrash(RoomType room)
    {
        int target = AbsenceTarget(PlayerDataManager.GetAnimalsCount(AnimalLifeTypes.Adult), (Clock.Now - PlayerDataManager.LastTime).TotalSeconds);
        // The count covers all rooms, so trash left elsewhere uses up the allowance: with a target
        // of 8 and 6 records anywhere, 2 are added here.
        while (listTrash.list.Count < target && prefabsTrash.Length > 1)
        {
            // Drawing from one value fewer and moving everything above 2 up by one leaves out type
            // 3, the coin: a draw of 2 stays 2, a draw of 3 becomes 4.
            int type = RandomSource.Range(0, prefabsTrash.Length - 1);
            if (type > 2) type++;
            // Keeps new pieces one unit away from either side: if the room reaches 6 to the left,
            // the lowest x is -5.
            float x = RandomSource.Range(1f - BaseRoomController.RoomWidthLeft, BaseRoomController.RoomWidthRight - 1f);
            float depth = RandomSource.Range(AWAY_MIN_DEPTH, AWAY_MAX_DEPTH);
            Vector3 at = OnFloor(BaseRoomController.ApplyPosRestrictions(new Vector3(x, 0f, depth)));
            var record = new TrashData(at.X, at.Z, (byte)type, 1, room);
            Show(record, at, trashParent);
            listTrash.list.Add(record);
            Save();
        }
    }

    private void CreateSingleTrash(bool isPoop, Vector3 targetPos)
    {
        if (prefabsTrash.Length == 0) return;
        int type = TrashBehaviour.POOP_INDEX;
        if (!isPoop)
        {
            type = RandomSource.Range(0, prefabsTrash.Length - 1);
            if (type == TrashBehaviour.COIN_TRASH_INDEX) type++;
        }
        float z = targetPos.Z + DROP_BEHIND;
        // Only the height uses the capped depth. For a target depth of 1.2 the piece lies at 1.25,
        // yet its height is the one for 0.9.
        var at = new Vector3(targetPos.X, RoomRestrictions.GetYFromZ(Math.Min(z, DROP_MAX_HEIGHT_DEPTH)), z);
        // Checks the type and not isPoop, because a random drop can also draw type 0. Such a piece
        // moves a further unit in depth, from -1.95 to -0.95 for a target of -2, and its height is
        // worked out again for the new depth.
        if (type == TrashBehaviour.POOP_INDEX) at = OnFloor(at with { Z = z + POOP_BEHIND });
        var record = new TrashData(at.X, at.Z, (byte)type, 1, BaseRoomController.GetRoomType());
        listTrash.list.Add(record);
        Save();
        // A drop may come before Load has made the parent, so whichever runs first creates it.
        trashParent ??= new GameObject(PARENT_NAME).Transform;
        // The record is already saved when the delay starts, so leaving the room before the poop
        // appears does not lose it.
        if (isPoop) DelayAction(POOP_DELAY, () => Show(record, at, trashParent));
        else Show(record, at, trashParent);
    }

    // A record whose type this room has no template for stays saved for a room that may have one.
    private void Show(TrashData record, Vector3 at, Transform? parent)
    {
        if (record.type >= prefabsTrash.Length)
        {
            Log.Warning("TrashController: no template for trash type {0}; the piece stays saved but is not shown", record.type);
            return;
        }
        GameObject piece = GameObject.Instantiate(prefabsTrash[record.type], at, parent);
        piece.Transform.LocalScale *= trashSizeMultiplier;
        // Hands over the same record object that is in the list, not a copy; RemoveTrashData
        // matches by reference and would not find a copy.
        if (piece.GetComponent<TrashBehaviour>() is TrashBehaviour behaviour) behaviour.trashData = record;
        record.go = piece;
    }

    private static Vector3 OnFloor(Vector3 at) => new(at.X, RoomRestrictions.GetYFromZ(at.Z), at.Z);

    private static IEnumerator Delayed(float delay, Action? action)
    {
        yield return Yielder.Wait(delay);
        action?.Invoke();
    }

    private sealed class Counters
    {
        public int Coins { get; set; }
    }
}
