/*
 * Holds the store's file list and turns it into GameSnapshot records marked as online.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Lumbrix.SavedDataManager.Data;

public sealed class GetSnapshotsResponse : BaseResponse
{
    public List<File>? files;

    /// <summary>One online snapshot per file, in the store's order.</summary>
    public List<GameSnapshot> GetGameSnapshots()
    {
        var snapshots = new List<GameSnapshot>();
        // A missing list gives an empty result, not null.
        foreach (File file in files ?? new List<File>())
        {
            // A date that is missing or unreadable leaves DateTime.MinValue, and the snapshot is
            // still listed.
            DateTime.TryParse(file.creation_date, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date);
            snapshots.Add(new GameSnapshot(SnapshotStorageType.Online, date, file.name ?? "", file.url ?? ""));
        }
        return snapshots;
    }

    public sealed class File
    {
        public string? creation_date;
        public string? name;
        public string? url;
    }
}
