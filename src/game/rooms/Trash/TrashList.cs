using System.Collections.Generic;

namespace Zephlings;

/// <summary>The trash of every room in creation order, saved as JSON under "TrashList".</summary>
public sealed class TrashList : ISavedRecordList<TrashData>
{
    public const string SAVE_KEY = "TrashList";

    public List<TrashData> list { get; set; } = new();

    /// <summary>The saved records, each checked on its own (see <see cref="SavedDataHelper.GetRecordList{TList, TRecord}"/>).</summary>
    public static TrashList Load() => SavedDataHelper.GetRecordList<TrashList, TrashData>(SAVE_KEY, static r => r.KeepAsSaved());
}
