using System.Collections.Generic;
using Engine.Loop;

namespace Zephlings;

/// <summary>
/// The room's pending gift boxes, saved as JSON under "GiftList", and their one owner: every scene adds and takes
/// boxes through <see cref="Add"/> and <see cref="Take"/>, which change the list of the run and save it at once, so
/// no caller holds a copy that a later save would write back over another's box.
/// </summary>
public sealed class GiftList : ISavedRecordList<GiftData>
{
    public const string SAVE_KEY = "GiftList";

    private static readonly RunState<Held> run = new();

    public List<GiftData> list { get; set; } = new();

    /// <summary>The list of the run: read once, then kept until the saved state is replaced.</summary>
    public static GiftList Current => run.Value.List ??= Load();

    /// <summary>The saved records, each checked on its own (see <see cref="SavedDataHelper.GetRecordList{TList, TRecord}"/>).</summary>
    public static GiftList Load() => SavedDataHelper.GetRecordList<GiftList, GiftData>(SAVE_KEY, static r => r.KeepAsSaved());

    /// <summary>Reads the saved list again (a room's start places what other scenes added).</summary>
    public static GiftList Reload() => run.Value.List = Load();

    /// <summary>Adds a box's record and saves the list.</summary>
    public static void Add(GiftData record)
    {
        Current.list.Add(record);
        Save();
    }

    /// <summary>Takes an opened box's record out, by identity, and saves the list; false when it was not in it.</summary>
    public static bool Take(GiftData record)
    {
        if (!Current.list.Remove(record)) return false;
        Save();
        return true;
    }

    /// <summary>Saves the list of the run as it stands (after a record in it was moved).</summary>
    public static void Save() => SavedDataHelper.SetAsJson(SAVE_KEY, Current);

    private sealed class Held
    {
        public Held() => PlayerState.Replaced += () => List = null;

        public GiftList? List;
    }
}
