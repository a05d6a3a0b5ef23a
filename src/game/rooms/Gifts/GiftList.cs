using System.Collections.Generic;

namespace Zephlings;

/// <summary>The room's pending gift boxes, saved as JSON under "GiftList".</summary>
public sealed class GiftList : ISavedRecordList<GiftData>
{
    public const string SAVE_KEY = "GiftList";

    public List<GiftData> list { get; set; } = new();

    /// <summary>The saved records, each checked on its own (see <see cref="SavedDataHelper.GetRecordList{TList, TRecord}"/>).</summary>
    public static GiftList Load() => SavedDataHelper.GetRecordList<GiftList, GiftData>(SAVE_KEY, static r => r.KeepAsSaved());
}
