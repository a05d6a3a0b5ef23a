/*
 * Stores the waits of eggs and bed seats as start and end dates, with skipped minutes for eggs and
 * an active flag for seats. Nothing here is cached in Data: getters build a key and read through
 * to the store, and setters write under the same key. TryFixBedDate handles a seat's two dates
 * together and stores the repaired pair through the ordinary setters.
 */
using System;
using System.Globalization;
using System.Linq;

namespace Zephlings;

public static partial class PlayerDataManager
{
    /// <summary>Minutes of each egg's wait already skipped, by the egg's id.</summary>
    public static readonly SavedValueSet<int, SavedInt> EGG_SKIP_MINUTES = new(
        id => new SavedInt(AnimalKeys.EggSkipMinutes(id), 0, 0, int.MaxValue), Enumerable.Range(0, 3));

    /// <summary>
    /// DateTime.MinValue while no start is stored for this egg.
    /// </summary>
    public static DateTime GetEggStartHatchTime(int id) => ReadDate(AnimalKeys.EggStart(id));

    public static void SetEggStartHatchTime(int id, DateTime date) => SavedDataHelper.SetDateTime(AnimalKeys.EggStart(id), date);

    public static DateTime GetEggEndHatchTime(int id) => ReadDate(AnimalKeys.EggEnd(id));

    public static void SetEggEndHatchTime(int id, DateTime date) => SavedDataHelper.SetDateTime(AnimalKeys.EggEnd(id), date);

    /// <summary>Minutes of the egg's wait already skipped.</summary>
    public static int GetEggSkipTime(int id) => EGG_SKIP_MINUTES[id].Get();

    /// <summary>
    /// Replaces the stored total rather than adding to it: after 10 skipped minutes, 5 more means
    /// passing 15. The set is declared for ids 0 to 2.
    /// </summary>
    public static void SetEggSkipTime(int id, int minutes) => EGG_SKIP_MINUTES[id].Set(minutes);

    public static DateTime GetBedSeatStartTime(int seat, int bedType) => ReadDate(BedSeatStartKey(seat, bedType));

    public static void SetBedSeatStartTime(int seat, int bedType, DateTime date) =>
        SavedDataHelper.SetDateTime(BedSeatStartKey(seat, bedType), date);

    public static DateTime GetBedSeatEndTime(int seat, int bedType) => ReadDate(BedSeatEndKey(seat, bedType));

    public static void SetBedSeatEndTime(int seat, int bedType, DateTime date) =>
        SavedDataHelper.SetDateTime(BedSeatEndKey(seat, bedType), date);

    public static bool GetBedSeatActive(int seat, int bedType) => SavedDataHelper.GetBool(BedSeatActiveKey(seat, bedType), false);

    public static void SetBedSeatActive(int seat, int bedType, bool active) =>
        SavedDataHelper.SetBool(BedSeatActiveKey(seat, bedType), active);

    /// <summary>Repairs a bed seat's date pair at most once per run, and stores it.</summary>
    public static void TryFixBedDate(int seat, int bedType, int maxSeconds)
    {
        // False leaves both stored dates as they are.
        if (!LoadAndFixDate(BedSeatStartKey(seat, bedType), BedSeatEndKey(seat, bedType), maxSeconds,
                out DateTime start, out DateTime end))
            return;
        SetBedSeatStartTime(seat, bedType, start);
        SetBedSeatEndTime(seat, bedType, end);
    }

    /// <summary>
    /// Drops the helper's exact-or-not result, so a caller can't tell a doubtful date from an exact
    /// one. Absent or blank text gives DateTime.MinValue, and nothing is written back.
    /// </summary>
    private static DateTime ReadDate(string key)
    {
        SavedDataHelper.TryGetUnfixedDateTimeByKey(key, out DateTime date);
        return date;
    }

    /// <summary>
    /// Seat 1 on bed type 2 gives "BedSeatStart12".
    /// </summary>
    private static string BedSeatStartKey(int seat, int bedType) => Key(SavedDataKeys.BedSeatStart) + Number(seat) + Number(bedType);

    /// <summary>
    /// The end date's key has no "End" in it: seat 1 on bed type 2 gives "BedSeat12".
    /// </summary>
    private static string BedSeatEndKey(int seat, int bedType) => Key(SavedDataKeys.BedSeat) + Number(seat) + Number(bedType);

    /// <summary>Built from the key value at 19 + seat, so each seat takes the name of a later key.</summary>
    private static string BedSeatActiveKey(int seat, int bedType) =>
        Key((SavedDataKeys)((int)SavedDataKeys.BedSeat + seat)) + "Active" + Number(bedType);

    /// <summary>
    /// Invariant, so the key text stays the same when the device's culture changes.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
